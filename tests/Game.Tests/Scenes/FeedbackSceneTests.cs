/*
 * Plays short stretches of the built scene and checks the feedback that follows: blast effects,
 * the early-attack cue, the game over board, shop sparks and the pause lock. Each test drives the
 * controllers through their static instances, steps simulated time and reads the state at chosen
 * moments, so the step lengths are tied to the animation lengths and can't be changed freely. A
 * second class lets the autoplay bot run and expects no early-attack cue.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>What the player sees and hears after each action, in the built scene.</summary>
public sealed class FeedbackSceneTests : IDisposable
{
    // The ring picture is drawn 112 pixels out from its centre on a 256-pixel square.
    private const float RingRadiusOfHalfWidth = 112f / 128f;

    private readonly GameSceneRig _scene = new(seed: 9, autoplay: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Fetched on each call, so changes go straight into the record that the running game uses.
    /// </summary>
    private static SaveGameData Record => SaveGameController.Instance!.SaveGameData;

    private static PlayerController Player => PlayerController.Instance!;

    private void Step(double seconds) => _scene.Host.StepSeconds(seconds);

    private void StartPlay()
    {
        UIController.Instance!.DisplayUIGame();
        // A run starts only after the start animation; the extra 0.1 seconds puts the tests safely
        // past that delay.
        Step(WorldSceneBuilderDelay + 0.1);
        Assert.True(WorldController.Instance!.GamePlaying);
    }

    private static double WorldSceneBuilderDelay => ZombieBeanRodeo.Game.Scenes.WorldSceneBuilder.StartGameAnimationDelay;

    [Fact]
    public void A_blast_is_drawn_out_to_its_real_reach_with_a_flash_and_a_camera_shake_that_end()
    {
        StartPlay();
        // Twenty charges are meant to fill the super attack, so the bomb can be dropped at once
        // instead of waiting for the charge to build.
        for (int i = 0; i < 20; i++)
        {
            Player.Super.ChargeSuper();
        }
        Player.Super.FartAndBomb();
        var bomb = Assert.Single(Player.BombObjectList).GetComponent<Bomb>()!;
        Assert.True(bomb.GetComponent<SpriteRenderer>()!.Sprite is not null);
        var effects = WorldEffects.Instance!;
        var flash = effects.Flash!;

        // The blast comes between 1.9 and 2.05 seconds after the drop: no effect slot may be in
        // use before it, and the ring, flash and shake must all be running just after it.
        Step(1.9);
        Assert.DoesNotContain(effects.Slots, s => s.Busy);
        Step(0.15);
        Assert.True(GameController.Instance!.ShakingCamera);
        Assert.True(flash.Color.A > 0.2f);
        var ring = Assert.Single(effects.Slots, s => s.Busy && s.Renderer.Sprite == effects.RingSprite);

        Step(0.2);
        // Scale times half the sprite's width gives the half-width in the world, and 112/128 =
        // 0.875 of that is the ring itself. A half-width of 2 units would thus draw a ring of
        // radius 1.75.
        float drawn = ring.Transform.LocalScale.X * effects.RingSprite!.Size.X / 2f * RingRadiusOfHalfWidth;
        Assert.Equal(bomb.Radius, drawn, 0.05f);
        Step(0.6);
        Assert.False(GameController.Instance.ShakingCamera);
        Assert.Equal(0f, flash.Color.A, 1e-3f);
        // The ring, flash and shake are all over 0.8 seconds after they were first seen, and the
        // effect slots are free for the next blast.
        Assert.DoesNotContain(effects.Slots, s => s.Busy);
    }

    [Fact]
    public void Asking_for_the_super_attack_too_early_cues_not_charged_yet_by_key_or_control_and_a_ready_one_does_not()
    {
        StartPlay();
        var button = Assert.Single(GameSceneRig.FindAll<Button>(), b => b.Name == "Attack Button");
        var cue = button.GetComponent<UIAttackNotChargedCue>()!;
        Assert.True(Player.Super.SuperFill < 1f);

        _scene.Host.TapKey(Key.Space);
        _scene.Host.Step();
        Assert.Equal(1, cue.CueCount);
        Assert.True(cue.Note!.SceneObject.ActiveSelf);
        Assert.Empty(Player.BombObjectList);
        // The control is asked through its click event and must raise the same cue as the key did,
        // hence a count of two.
        button.OnClick.Invoke();
        _scene.Host.Step();
        Assert.Equal(2, cue.CueCount);
        Step(1);
        Assert.False(cue.Note.SceneObject.ActiveSelf);

        // Charged in the very frame of the press, by key or by control: the attack goes off, no cue.
        Step(2);
        // The charge has built up by itself during the steps so far, with no ChargeSuper call in
        // this test.
        Assert.True(Player.Super.SuperEnabled);
        button.OnClick.Invoke();
        _scene.Host.Step();
        Assert.Single(Player.BombObjectList);
        // The first attack emptied the charge, and it fills again within this time; otherwise the
        // key press below would raise a third cue.
        Step(2.1);
        _scene.Host.TapKey(Key.Space);
        _scene.Host.Step();
        Assert.Equal(2, cue.CueCount);
        // An empty charge shows that the key press was spent on an attack, not just that no cue
        // appeared.
        Assert.False(Player.Super.SuperEnabled);
    }

    /// <summary>
    /// A new best must be strictly higher: 7 beats 3 but not 10, and a score of 0 against a best of
    /// 0 earns no stamp.
    /// </summary>
    [Theory]
    [InlineData(3, 7, true)]
    [InlineData(10, 7, false)]
    [InlineData(0, 0, false)]
    public void The_game_over_board_counts_up_the_runs_score_and_coins_and_stamps_a_new_best(int best, int score, bool stamped)
    {
        StartPlay();
        Record.HighScore = best;
        GameController.Instance!.AddScore(score, 0f);
        GameController.Instance.AddCoin(4, 0f);
        UIController.Instance!.DisplayUIGameOver();
        var stats = ((UIGameOver)UIController.Instance.UIGameOver!).RunStats!;

        Step(0.1);
        // At 0.1 seconds the label must still be counting. A score of 0 has nothing to count, so
        // its label may already be final and the check is left out.
        if (score > 0)
        {
            Assert.NotEqual(score.ToString(), stats.ScoreLabel!.Text);
        }
        Step(0.6);
        Assert.Equal(score.ToString(), stats.ScoreLabel!.Text);
        Assert.Equal("+4", stats.CoinLabel!.Text);
        Assert.Equal(stamped, stats.NewBestShown);
        if (stamped)
        {
            // The stamp's scale has to be back at about full size by now, 0.7 seconds after the
            // board opened.
            Assert.True(stats.NewBestStamp!.LocalScale.X >= 0.99f);
        }
        Assert.Contains("wild", ((UIGameOver)UIController.Instance.UIGameOver!).ScoreText!.Text);
    }

    [Fact]
    public void A_purchase_bursts_sparks_from_the_card_bought_and_then_tidies_away()
    {
        Record.Coin = 5000;
        UIController.Instance!.DisplayUIShop();
        Step(0.5);
        var shop = (UIShop)UIController.Instance.UIShop!;
        var card = shop.ShopItemArray[1];
        shop.InteractItem((int)card.ShopItemType);
        var celebration = shop.Celebration!;
        Assert.True(celebration.Celebrating);
        // The celebration is moved under the card that was bought, so the sparks start from there.
        Assert.Same(card.Transform, celebration.Transform.Parent);
        Step(0.3);
        // After 0.3 seconds each spark must be more than 50 units from its anchor, which shows
        // that they fly apart rather than fade in place.
        Assert.All(celebration.Sparks, s => Assert.True(s.RectTransform.AnchoredPosition.Length() > 50f));

        Step(1.2);
        Assert.False(celebration.Celebrating);
        // The sparks remain as objects after the burst, so being tidied away means that they are
        // fully transparent.
        Assert.All(celebration.Sparks, s => Assert.Equal(0f, s.Color.A, 1e-3f));

        // Equipping what is already bought is no purchase.
        shop.InteractItem((int)card.ShopItemType);
        Assert.False(celebration.Celebrating);
    }

    [Fact]
    public void The_pause_screen_cannot_open_while_a_run_starts_or_ends()
    {
        var pause = (UIPause)UIController.Instance!.UIPause!;
        UIController.Instance.DisplayUIGame();
        // Half a second is still inside the start animation; the full delay stepped next takes the
        // run past its end.
        Step(0.5);
        Assert.False(pause.PauseEnabled);
        Step(WorldSceneBuilderDelay);
        Assert.True(pause.PauseEnabled);

        WorldController.Instance!.StartGameOverAnimation();
        Step(0.2);
        Assert.False(pause.PauseEnabled);
        // The screen is requested directly, so the lock must hold in the controller's own path and
        // not only on a button.
        UIController.Instance.DisplayUIPause();
        Assert.NotEqual(UIController.UIType.Pause, UIController.Instance.ActiveUI);
        // This full delay comes on top of the 0.2 seconds already spent, so the game over
        // animation has ended and the lock must be lifted.
        Step(ZombieBeanRodeo.Game.Scenes.WorldSceneBuilder.GameOverAnimationDelay);
        Assert.True(pause.PauseEnabled);
    }
}

/// <summary>The bot fires the moment the charge is full and never before, through the control.</summary>
public sealed class AutoplayAttackCueTests
{
    [Fact]
    public void An_attack_released_in_the_frame_its_charge_fills_is_no_early_ask()
    {
        using var bot = new GameSceneRig(seed: 1, autoplay: true);
        bot.Host.StepSeconds(40);
        var cue = Assert.Single(GameSceneRig.FindAll<UIAttackNotChargedCue>());
        // Needs at least four released attacks; without them a cue count of zero would prove
        // nothing.
        Assert.True(GameSceneRig.FindAll<ZombieBeanRodeo.Game.Tools.AutoplayController>()[0].Stats.AttacksReleased > 3);
        Assert.Equal(0, cue.CueCount);
    }
}
