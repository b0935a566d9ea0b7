/*
 * Checks the paging of a snapping scroll list: layout, drags, page calls, page buttons and
 * behaviour under pause. Each test builds its own SnapScrollRig, and where a resting start matters
 * it first lets the opening glide run out with Settle. It then acts through a drag or a page call
 * and compares CurrentPage with the content's anchored position. PagePositionList ties the two
 * together: entry i is the content position at which page i is in view. Clicks are measured as a
 * difference from a count taken before the action.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIScrollRectSnapScrollTests
{
    [Fact]
    public void Three_pages_in_a_300_wide_view_are_laid_out_one_view_apart_and_the_list_glides_to_the_first()
    {
        using var rig = new SnapScrollRig();

        // Three pages of 300 make the content 900 wide, with the page centres at -300, 0 and 300.
        // To bring a page into view the content moves the opposite way, so the stored positions
        // carry the reversed signs: 300, 0, -300.
        Assert.Equal(new Vector2(900f, 0f), rig.Content.SizeDelta);
        Assert.Equal(new[] { -300f, 0f, 300f }, Enumerable.Range(0, 3).Select(i => ((RectTransform)rig.Content.GetChild(i)).AnchoredPosition.X));
        Assert.Equal(new[] { new Vector2(300f, 0f), Vector2.Zero, new Vector2(-300f, 0f) }, rig.Snap.PagePositionList);
        rig.Settle();
        Assert.Equal(new Vector2(300f, 0f), rig.Content.AnchoredPosition);
        Assert.Equal(0, rig.Snap.CurrentPage);
    }

    [Fact]
    public void A_vertical_list_stacks_its_pages_downwards()
    {
        using var rig = new SnapScrollRig(horizontal: false, vertical: true);

        Assert.False(rig.Snap.Horizontal);
        Assert.Equal(new Vector2(0f, 600f), rig.Content.SizeDelta);
        // The first page is the topmost one, so the content must sit 200 lower to show it, and 200
        // higher for the third.
        Assert.Equal(new[] { new Vector2(0f, -200f), Vector2.Zero, new Vector2(0f, 200f) }, rig.Snap.PagePositionList);

        rig.Settle();
        // The pull takes the content from -200 to -150, which is still nearest to page 0. Reaching
        // page 1 therefore depends on the swipe rule and not on the distance.
        rig.Drag(new Vector2(0f, 50f));
        rig.Settle();

        Assert.Equal(1, rig.Snap.CurrentPage);
        Assert.Equal(Vector2.Zero, rig.Content.AnchoredPosition);
    }

    // Leftward pulls move towards the following pages; a pull past a page's width is no quick swipe.
    [Theory]
    [InlineData(-50f, 1, 1)]
    [InlineData(-350f, 1, 0)]
    [InlineData(-2f, 0, 0)]
    [InlineData(50f, 0, 1)]
    [InlineData(-3f, 0, 0)]
    [InlineData(-4f, 1, 1)]
    public void A_released_drag_turns_the_page_when_quick_and_short_or_settles_on_the_nearest(float pull, int page, int clicks)
    {
        // The content rests at 300. A pull of -50 leaves it at 250, still nearest to page 0, so
        // the swipe turns the page. A pull of -350 leaves it at -50, nearest to page 1 at 0, and
        // it settles there without a click. Pulls of 2 and 3 are too short to count as a swipe,
        // while 4 is enough. Pulling 50 to the right on the first page clicks although there is no
        // earlier page to turn to.
        using var rig = new SnapScrollRig();
        rig.Settle();
        int before = rig.Clicks;

        rig.Drag(new Vector2(pull, 0f));
        rig.Settle();

        Assert.Equal(page, rig.Snap.CurrentPage);
        Assert.Equal(rig.Snap.PagePositionList[page], rig.Content.AnchoredPosition);
        Assert.Equal(clicks, rig.Clicks - before);
    }

    [Fact]
    public void A_slow_drag_settles_on_the_nearest_page_whatever_its_length()
    {
        using var rig = new SnapScrollRig();
        rig.Snap.FastSwipeThresholdTime = 0.1f;
        rig.Settle();
        var data = new ZombieBeanRodeo.Engine.UI.PointerEventData();

        rig.Snap.OnBeginDrag(data);
        rig.Snap.OnDrag(data);
        // The content is moved by hand between the drag events, since the pointer data carries no
        // movement. It ends at 250, nearest to page 0 at 300.
        rig.Content.AnchoredPosition += new Vector2(-50f, 0f);
        // Holding for twelve steps outlasts the 0.1 threshold, so the release is judged by
        // position alone.
        rig.Game.Host.Step(12);
        rig.Snap.OnEndDrag(data);
        rig.Settle();

        Assert.Equal(0, rig.Snap.CurrentPage);
    }

    [Fact]
    public void A_drag_stops_a_running_glide()
    {
        using var rig = new SnapScrollRig();
        rig.Settle();
        rig.Snap.LastPage();
        // One step puts the glide under way, so that there is a movement for the drag to
        // interrupt.
        rig.Game.Host.Step();

        rig.Snap.OnBeginDrag(new ZombieBeanRodeo.Engine.UI.PointerEventData());
        var held = rig.Content.AnchoredPosition;
        rig.Game.Host.Step(5);

        Assert.False(rig.Snap.Lerping);
        Assert.Equal(held, rig.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_view_that_scrolls_both_ways_or_neither_logs_once_and_pages_sideways(bool horizontal, bool vertical)
    {
        // With both flags equal the view names no single direction, so the list falls back to
        // sideways paging and reports it once.
        using var rig = new SnapScrollRig(horizontal: horizontal, vertical: vertical);

        Assert.True(rig.Snap.Horizontal);
        Assert.Equal(1, rig.LogCount(UIScrollRectSnapScroll.BothDirectionsMessage));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void Glides_are_clamped_to_the_pages_there_are(int asked, int page)
    {
        using var rig = new SnapScrollRig(pages: 5);

        // Five pages have the indices 0 to 4, so -3 becomes 0 and 9 becomes 4.
        rig.Snap.LerpToPage(asked);
        rig.Settle();

        Assert.Equal(page, rig.Snap.CurrentPage);
        Assert.Equal(rig.Snap.PagePositionList[page], rig.Content.AnchoredPosition);
    }

    [Fact]
    public void First_and_last_page_and_the_page_steps_with_their_clicks()
    {
        using var rig = new SnapScrollRig(pages: 5);
        int before = rig.Clicks;

        // CurrentPage changes within the call itself, so no step is needed between these. The
        // pages run 4, 3, 2, 3, 0, 1.
        rig.Snap.LastPage();
        Assert.Equal(4, rig.Snap.CurrentPage);
        Assert.True(rig.Snap.OnLastPage());
        rig.Snap.PreviousPage();
        rig.Snap.PreviousPage();
        Assert.Equal(2, rig.Snap.CurrentPage);
        rig.Snap.NextPage();
        Assert.Equal(3, rig.Snap.CurrentPage);
        rig.Snap.FirstPage();
        Assert.True(rig.Snap.OnFirstPage());
        rig.Snap.SetPage(1);
        Assert.Equal(1, rig.Snap.CurrentPage);
        rig.Game.Host.Step();

        // Last and first page are silent; the steps and the set page click.
        Assert.Equal(4, rig.Clicks - before);
    }

    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(1, 0, false, false)]
    public void The_page_buttons_grey_out_at_the_ends(int pages, int page, bool previous, bool next)
    {
        using var rig = new SnapScrollRig(pages: pages);

        // A list with a single page is on its first and last page at once, so both buttons go
        // grey.
        rig.Snap.LerpToPage(page);
        rig.Snap.ButtonPageCheck();
        rig.Game.Host.Step();

        Assert.Equal(previous, rig.Snap.PreviousPageButton!.Interactable);
        Assert.Equal(next, rig.Snap.NextPageButton!.Interactable);
        Assert.Equal(previous ? 1f : 0.6f, rig.Snap.PreviousPageButtonChildImage!.Color.A, 3);
        Assert.Equal(next ? 1f : 0.6f, rig.Snap.NextPageButtonChildImage!.Color.A, 3);
    }

    [Fact]
    public void A_missing_page_button_leaves_the_other_alone()
    {
        using var rig = new SnapScrollRig(buttons: false);
        var previous = new SceneObject("Previous").AddComponent<ZombieBeanRodeo.Engine.UI.Button>();
        rig.Snap.PreviousPageButton = previous;

        // The list is on page 0, where the previous button would normally go grey. It stays usable
        // because the check changes nothing while one of the two buttons is missing.
        rig.Snap.ButtonPageCheck();

        Assert.True(previous.Interactable);
    }

    [Fact]
    public void A_glide_waits_while_the_game_is_paused_but_a_jump_does_not()
    {
        using var rig = new SnapScrollRig();
        rig.Settle();
        rig.Game.Host.Runtime.Clock.TimeScale = 0f;

        rig.Snap.NextPage();
        rig.Game.Host.Step(10);
        // The page has been turned, but the glide runs on scaled time, so the content stays at
        // page 0's position.
        Assert.Equal(new Vector2(300f, 0f), rig.Content.AnchoredPosition);

        // The jump writes the position within the call, so neither a step nor a running clock is
        // needed.
        rig.Snap.SetPageNoAnimation(2);
        Assert.Equal(new Vector2(-300f, 0f), rig.Content.AnchoredPosition);
        Assert.False(rig.Snap.Lerping);
        Assert.Equal(2, rig.Snap.CurrentPage);

        // Asked for while still paused: the glide from page 2 to page 1 is kept and plays out once
        // time runs again.
        rig.Snap.PreviousPage();
        rig.Game.Host.Runtime.Clock.TimeScale = 1f;
        rig.Settle();
        Assert.Equal(Vector2.Zero, rig.Content.AnchoredPosition);
    }
}
