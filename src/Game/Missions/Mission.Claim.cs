using System.Collections;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Missions;

public sealed partial class Mission
{
    /// <summary>From the third claim on, a claim counts as one of many.</summary>
    private const int MultipleClaimCount = 3;

    private Sequence? _incompleteTextAnimationSequence;

    /// <summary>Whether the incomplete note is flashing.</summary>
    public bool IncompleteFlashing => _incompleteTextAnimationSequence is { IsActive: true };

    /// <summary>The entry's button: claims the reward of a complete mission, flashes the note of an unfinished one.</summary>
    public void ClaimReward()
    {
        if (SaveGameController.Instance is not { } save || !CanClaim(save.SaveGameData))
        {
            return;
        }
        var record = save.SaveGameData;
        if (Data is not { } data)
        {
            return;
        }
        if (data.CurrentCounter < data.MaxCounter)
        {
            AnimateIncompleteText();
            return;
        }
        UIController.Instance?.DisableUIHide();
        record.MissionClaimedCounterArray[_index] = 1;
        int claimed = record.MissionClaimedCounterArray.Count(value => value == 1);
        AnalyticsController.Instance?.CustomEvent(claimed >= MultipleClaimCount
            ? AnalyticsEventName.UIMissionMultipleClaimed
            : AnalyticsEventName.UIMissionClaimed);
        if (data.RewardType == MissionData.MissionRewardType.Coin)
        {
            PayCoins(record, data.RewardAmount);
        }
        else
        {
            // A custom reward pays nothing and schedules no animation, so the claim ends here.
            UpdateMissionAsClaimed();
        }
        save.SaveGame();
    }

    /// <summary>Flashes the incomplete note, unless it is flashing already or the entry is out of view.</summary>
    public void AnimateIncompleteText()
    {
        if (!InsideBand() || IncompleteFlashing || IncompleteText is not { } text)
        {
            return;
        }
        _incompleteTextAnimationSequence?.Kill();
        var rect = text.RectTransform;
        _incompleteTextAnimationSequence = Sequence.Create()
            .Append(text.TweenAlpha(0f, 0.01f))
            .Append(rect.TweenScale(new Vector3(1f, 1f, 0f), 0.01f))
            .Append(text.TweenAlpha(1f, 0.2f))
            .Join(rect.TweenScale(new Vector3(1.05f, 1.05f, 0f), 0.2f))
            .AppendInterval(0.4f)
            .Append(text.TweenAlpha(0f, 0.3f))
            .Join(rect.TweenScale(new Vector3(1f, 1f, 0f), 0.3f));
    }

    /// <summary>Runs the screen's coin animation for a reward.</summary>
    public void AnimateCoinReward(int rewardAmount, float duration)
    {
        switch (_coinAnimationType)
        {
            case CoinAnimationType.SlideToCoinIcon:
                CoinSlideAnimation(rewardAmount, duration);
                break;
            case CoinAnimationType.RisingCoin:
                CoinRiseAnimation(rewardAmount, duration);
                break;
        }
    }

    /// <summary>Counts the reward number down from the reward to zero over <paramref name="duration"/> seconds.</summary>
    public IEnumerator CoinCountToTarget(int missionValue, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            ShowReward((int)(missionValue + ((0 - missionValue) * elapsed / duration)));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        ShowReward(0);
    }

    /// <summary>The sound of one coin of the payout.</summary>
    public void PlayCoinSoundEffect() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.MissionClaim);

    /// <summary>Ends a claim: the claimed look, the list scrolls again, the coins go back, the screen may close.</summary>
    public void UpdateMissionAsClaimed()
    {
        SetInteractable(false);
        SetActive(RewardContainerObject, false);
        SetActive(TapToClaimTextObject, false);
        SetActive(ClaimedTextObject, true);
        if (_missionScrollRect is not null)
        {
            _missionScrollRect.Enabled = true;
        }
        _coinTemplate?.ReturnAllPooledObjects();
        UIController.Instance?.EnableUIHide();
    }

    private void PayCoins(SaveGameData record, int reward)
    {
        if (_missionScrollRect is not null)
        {
            _missionScrollRect.Enabled = false;
        }
        // Written at once so the total is safe even if the payout is cut short; the counter catches up.
        record.Coin = GameController.CoinTotal(record.Coin, reward);
        AnimateCoinReward(reward, _animationDuration);
        GameController.Instance?.AddCoin(0, _animationDuration);
        if (_coinAnimationType == CoinAnimationType.OnlyText)
        {
            _animationDuration = OnlyTextDuration(reward);
            StartRoutine(CoinCountToTarget(reward, _animationDuration));
            Invoke(UpdateMissionAsClaimed, _animationDuration);
        }
        else
        {
            StartRoutine(CoinCountToTarget(reward, _animationDuration));
        }
    }

    /// <summary>The count time of a text-only payout: longer for bigger rewards, but slower to grow past twenty.</summary>
    public static float OnlyTextDuration(int reward) =>
        reward <= 20 ? (reward / 100f) + 0.6f : ((reward - 20) / 400f) + 0.8f;

    private bool CanClaim(SaveGameData record) =>
        LockedBackgroundObject is not { ActiveInHierarchy: true }
        && record.MissionClaimedCounterArray[_index] != 1
        && (UIController.Instance?.UIHideEnabled ?? true)
        && InsideBand()
        && record.CurrentMissionType >= _index;

    private bool InsideBand()
    {
        float y = Transform.Position.Y;
        return !(TopBoundary is not null && y > TopBoundary.Position.Y)
            && !(BottomBoundary is not null && y < BottomBoundary.Position.Y);
    }

    private void ShowReward(int amount) => SetText(CoinRewardText, string.Format("{0:n0}", amount));
}
