using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tools;

// Between runs: the main menu, the reward question, the mission screen and the shop.
public sealed partial class AutoplayController
{
    /// <summary>Runs in a row before the bot goes back to the main menu even with nothing to claim or buy.</summary>
    public const int RunsBetweenMenuVisits = 3;

    /// <summary>Real seconds the bot waits after a screen opens or after each press, so animations and payouts play out.</summary>
    public const float ActionPause = 0.5f;

    /// <summary>Presses on one mission entry that may fail before the bot leaves the screen.</summary>
    private const int ClaimAttempts = 3;

    private UIType? _lastScreen;
    private float _nextActionAt;
    private int _runsSinceMenu;
    private bool _missionsVisited;
    private bool _shopVisited;
    private Mission? _scrolledTo;
    private int _claimFailures;
    private ShopController.ShopItemType? _equipNext;
    private int _missionsCompleted;
    private MissionController? _missions;

    /// <inheritdoc />
    protected override void Start()
    {
        WatchWorld();
        _missions = MissionController.Instance;
        if (_missions is not null)
        {
            _missions.MissionCompleted += OnMissionCompleted;
        }
    }

    private void OnMissionCompleted(MissionController.MissionType missionType) => _missionsCompleted++;

    private void UnsubscribeMissions()
    {
        if (_missions is not null)
        {
            _missions.MissionCompleted -= OnMissionCompleted;
        }
    }

    // One action per pause; a newly opened screen gets its pause first.
    private void BetweenRuns(UIType? active)
    {
        if (active != _lastScreen)
        {
            _lastScreen = active;
            _nextActionAt = Time.UnscaledElapsedTime + ActionPause;
            _scrolledTo = null;
        }
        if (Time.UnscaledElapsedTime < _nextActionAt || UIController.Instance is not { UIHideEnabled: true } ui)
        {
            return;
        }
        _nextActionAt = Time.UnscaledElapsedTime + ActionPause;
        switch (active)
        {
            case UIType.GameOver:
                AfterGameOver(ui);
                break;
            case UIType.Confirm:
                AnswerQuestion(ui);
                break;
            case UIType.GameContinue:
                AnswerContinueOffer(ui);
                break;
            case UIType.Info:
                // A message such as "no video ads available": read, then OK.
                _hands.Press("Info", "OK Button");
                break;
            case UIType.Tutorial:
                _hands.Press("Tutorial", "Close Tutorial");
                break;
            case UIType.RateGame:
                // The bot has no opinion; it asks to be asked again tomorrow.
                _hands.Press("RateGame", "Not Now Button");
                break;
            case UIType.MainMenu:
                AtMainMenu(ui);
                break;
            case UIType.Mission:
                AtMissionScreen(ui);
                break;
            case UIType.Shop:
                AtShop(ui);
                break;
        }
    }

    private void AfterGameOver(UIController ui)
    {
        var toMenu = _runsSinceMenu >= RunsBetweenMenuVisits || HasUnclaimedMission || NextAffordableItem() is not null;
        var name = toMenu ? MainMenuButtonName : PlayAgainButtonName;
        if (!_hands.Press("GameOver", name))
        {
            // Held back for a moment after the summary opens: try again next pause.
            _nextActionAt = Time.UnscaledElapsedTime;
        }
    }

    // The reward question: yes opens the mission screen; a video offer is taken two times in three; any other question is declined.
    private void AnswerQuestion(UIController ui)
    {
        var yes = ui.UIConfirm switch
        {
            UIConfirm { Confirm: UIConfirm.ConfirmType.MissionComplete } => true,
            UIConfirm { Confirm: UIConfirm.ConfirmType.RewardBasedVideoAdCurrency or UIConfirm.ConfirmType.RewardBasedVideoAdsTemporarilyDisabled } => _ads.TakeOffer(),
            _ => false,
        };
        _hands.Press("Confirm", yes ? "Yes Button" : "No Button");
    }

    // Waits for the decline control, so both answers are there to choose from.
    private void AnswerContinueOffer(UIController ui)
    {
        if (AutoplayHands.FindButton(ui.UIGameContinue, "No Button") is not { IsActiveAndEnabled: true })
        {
            _nextActionAt = Time.UnscaledElapsedTime;
            return;
        }
        _hands.Press("GameContinue", _ads.TakeOffer() ? "Yes Button" : "No Button");
    }

    private void AtMainMenu(UIController ui)
    {
        if (!_missionsVisited && HasUnclaimedMission)
        {
            _missionsVisited = _hands.Press("MainMenu", "Missions Button");
            return;
        }
        if (!_shopVisited && NextAffordableItem() is not null)
        {
            _shopVisited = _hands.Press("MainMenu", "Shop Button");
            return;
        }
        if (AutoplayAds.OfferedVideoButton(ui) is not null && _ads.WantsVideoAtMenu() && _hands.PressVideo())
        {
            return;
        }
        if (_hands.Press("MainMenu", "Play Button"))
        {
            _missionsVisited = false;
            _shopVisited = false;
            _runsSinceMenu = 0;
        }
    }

    private void AtMissionScreen(UIController ui)
    {
        if (ui.UIMission is not UIMission screen || NextClaimable(screen) is not { } entry || _claimFailures >= ClaimAttempts)
        {
            _claimFailures = 0;
            _hands.Hide();
            return;
        }
        if (_scrolledTo != entry)
        {
            _scrolledTo = entry;
            _hands.ScrollTo(entry.MissionType);
            return;
        }
        if (_hands.Claim(entry.MissionType))
        {
            _claimFailures = 0;
        }
        else
        {
            _claimFailures++;
            _scrolledTo = null;
        }
    }

    private void AtShop(UIController ui)
    {
        if (ui.UIShop is not UIShop || ShopController.Instance is null)
        {
            _hands.Hide();
            return;
        }
        if (_equipNext is { } look)
        {
            _hands.Equip(look);
            _equipNext = null;
            return;
        }
        if (NextAffordableItem() is not { } item)
        {
            _hands.Hide();
            return;
        }
        if (_hands.Buy(item))
        {
            // Only the looks show on the cowboy: wear each new one.
            _equipNext = ShopController.IsLook(item) ? item : null;
        }
    }

    private static bool HasUnclaimedMission => MissionController.Instance?.IsMissionUnclaimed() == true;

    // Prices rise with the order, so the first item not owned is the cheapest one.
    private static ShopController.ShopItemType? NextAffordableItem()
    {
        if (ShopController.Instance is not { } shop || SaveGameController.Instance is not { } save)
        {
            return null;
        }
        for (var i = ShopController.ShopItemType.ShopItem1; i <= ShopController.ShopItemType.ShopItem50; i++)
        {
            if (!shop.IsOwned(i))
            {
                return shop.GetShopItemData(i) is { } data && data.Price <= save.SaveGameData.Coin ? i : null;
            }
        }
        return null;
    }

    private static Mission? NextClaimable(UIMission screen)
    {
        if (SaveGameController.Instance?.SaveGameData is not { } record)
        {
            return null;
        }
        foreach (var entry in screen.MissionArray)
        {
            var index = (int)entry.MissionType;
            if (entry.SceneObject.ActiveInHierarchy && index < record.CurrentMissionType && record.MissionClaimedCounterArray[index] == 0)
            {
                return entry;
            }
        }
        return null;
    }
}
