using System.Globalization;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The bot's hands: every act it does to the game passes here as one line of text ("press|MainMenu|Play
/// Button", "move|0.6|-0.8"), so a recorded session keeps the acts and a replay does them again
/// without the bot's decisions. The figures that count acts (attacks, claims, purchases) live here.
/// </summary>
public sealed class AutoplayHands
{
    private readonly AutoplayController _bot;
    private Vector2 _hold;
    private Vector2 _recordedHold;

    internal AutoplayHands(AutoplayController bot) => _bot = bot;

    /// <summary>Where the hand holds the stick; zero lets go.</summary>
    public Vector2 Hold => _hold;

    /// <summary>Super attacks released.</summary>
    public int Attacks { get; private set; }

    /// <summary>Mission rewards claimed.</summary>
    public int MissionsClaimed { get; private set; }

    /// <summary>Shop items bought.</summary>
    public int ItemsBought { get; private set; }

    /// <summary>Holds the stick in <paramref name="direction"/>; only a change is an act.</summary>
    public void SetHold(Vector2 direction)
    {
        _hold = direction;
        // The bot steers anew most frames: the act's text is only made when a recording wants it.
        if (direction != _recordedHold && EngineRuntime.Current.Recorder is { } recorder)
        {
            _recordedHold = direction;
            recorder.RecordAct(string.Create(CultureInfo.InvariantCulture, $"move|{direction.X:R}|{direction.Y:R}"));
        }
    }

    public bool Attack() => Do("attack");

    /// <summary>Presses the control named <paramref name="button"/> on the screen <paramref name="screen"/> (GameOver, Confirm, MainMenu, Tutorial, RateGame...).</summary>
    public bool Press(string screen, string button) => Do($"press|{screen}|{button}");

    public bool Hide() => Do("hide");

    /// <summary>Presses the main menu's reward-video control that is offered now.</summary>
    public bool PressVideo() => Do("video");

    /// <summary>Closes the full-screen ad on show (a video closed early pays nothing).</summary>
    public bool CloseAd() => Do("closead");

    public bool ScrollTo(MissionController.MissionType mission) => Do($"scroll|{mission}");

    /// <summary>Presses the entry's control; true when its reward was claimed.</summary>
    public bool Claim(MissionController.MissionType mission) => Do($"claim|{mission}");

    /// <summary>Asks the shop for the item; true when it is owned afterwards.</summary>
    public bool Buy(ShopController.ShopItemType item) => Do($"buy|{item}");

    public bool Equip(ShopController.ShopItemType item) => Do($"equip|{item}");

    /// <summary>Does the recorded acts of this frame again: the moves (while the input is read) or the rest (in the bot's update).</summary>
    internal void Replay(IReadOnlyList<string> acts, bool moves)
    {
        foreach (var act in acts)
        {
            if (act.StartsWith("move|", StringComparison.Ordinal) == moves)
            {
                Perform(act);
            }
        }
    }

    private bool Do(string act)
    {
        Record(act);
        return Perform(act);
    }

    private static void Record(string act) => EngineRuntime.Current.Recorder?.RecordAct(act);

    private bool Perform(string act)
    {
        var parts = act.Split('|');
        var ui = UIController.Instance;
        switch (parts[0])
        {
            case "move" when parts.Length == 3:
                _hold = new Vector2(float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
                return true;
            case "attack":
                var attacked = Click(_bot.AttackButton);
                Attacks += attacked ? 1 : 0;
                return attacked;
            case "press" when parts.Length == 3:
                return Click(FindButton(ScreenOf(parts[1]), parts[2]));
            case "video":
                return ui != null && Click(AutoplayAds.OfferedVideoButton(ui));
            case "closead" when AutoplayAds.Overlay is { } overlay:
                overlay.Close();
                return true;
            case "hide":
                ui?.UIHide();
                return ui != null;
            case "scroll" when parts.Length == 2 && MissionEntry(parts[1]) is { } scrolled:
                ScrollTo(scrolled.Screen, scrolled.Entry);
                return true;
            case "claim" when parts.Length == 2 && MissionEntry(parts[1]) is { } claimed:
                Click(claimed.Entry.MissionButton);
                var done = SaveGameController.Instance?.SaveGameData.MissionClaimedCounterArray[(int)claimed.Entry.MissionType] == 1;
                MissionsClaimed += done ? 1 : 0;
                return done;
            case "buy" when parts.Length == 2 && ShopItem(parts[1]) is { } bought:
                Interact(bought.Shop, bought.Item);
                var owned = ShopController.Instance?.IsOwned(bought.Item) == true;
                ItemsBought += owned ? 1 : 0;
                return owned;
            case "equip" when parts.Length == 2 && ShopItem(parts[1]) is { } worn:
                Interact(worn.Shop, worn.Item);
                return true;
            default:
                Diagnostics.Debug.LogWarning($"The bot cannot do \"{act}\" here.");
                return false;
        }
    }

    private Component? ScreenOf(string name) => name switch
    {
        "GameOver" => _bot.GameOver,
        "Confirm" => UIController.Instance?.UIConfirm,
        "MainMenu" => UIController.Instance?.UIMainMenu,
        "GameContinue" => UIController.Instance?.UIGameContinue,
        "Info" => UIController.Instance?.UIInfo,
        "Tutorial" => UIController.Instance?.UITutorial,
        "RateGame" => UIController.Instance?.UIRateGame,
        _ => null,
    };

    private static (UIMission Screen, Mission Entry)? MissionEntry(string name)
    {
        if (UIController.Instance?.UIMission is not UIMission screen || !Enum.TryParse<MissionController.MissionType>(name, out var type))
        {
            return null;
        }
        var entry = screen.MissionArray.FirstOrDefault(mission => mission.MissionType == type);
        return entry is null ? null : (screen, entry);
    }

    private static (UIShop Shop, ShopController.ShopItemType Item)? ShopItem(string name) =>
        UIController.Instance?.UIShop is UIShop shop && Enum.TryParse<ShopController.ShopItemType>(name, out var item) ? (shop, item) : null;

    // The list's entries are evenly spaced, so the entry's share of the list is its scroll position.
    private static void ScrollTo(UIMission screen, Mission entry)
    {
        if (screen.MissionScrollRect is not { } scroll)
        {
            return;
        }
        var shown = screen.MissionArray.Count(mission => mission.SceneObject.ActiveInHierarchy);
        var position = screen.MissionArray.Where(mission => mission.SceneObject.ActiveInHierarchy).TakeWhile(mission => mission != entry).Count();
        scroll.StopMovement();
        scroll.NormalizedPosition = new Vector2(0f, shown <= 1 ? 1f : 1f - (position / (float)(shown - 1)));
    }

    // Through the item's control when it is on the page in view, else the same call the control makes.
    private static void Interact(UIShop shop, ShopController.ShopItemType item)
    {
        var entry = shop.ShopItemArray.FirstOrDefault(candidate => candidate.ShopItemType == item);
        if (!Click(entry?.ItemButton))
        {
            shop.InteractItem((int)item);
        }
    }

    /// <summary>The control named <paramref name="name"/> on <paramref name="screen"/>, or null.</summary>
    internal static Button? FindButton(Component? screen, string name)
    {
        var buttons = new List<Button>();
        screen?.SceneObject.GetComponentsInChildren(buttons);
        return buttons.Find(button => button.Name == name);
    }

    // A click through the control itself, so it only counts while the control would take a tap.
    private static bool Click(Button? button)
    {
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable())
        {
            return false;
        }
        button.OnPointerClick(new PointerEventData());
        return true;
    }
}
