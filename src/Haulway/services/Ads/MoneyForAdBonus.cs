using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>Offers money for a rewarded ad: to a player who is short of it, and once a day as a bonus that grows.</summary>
public sealed class MoneyForAdBonus : Component
{
    public const int DailyBonusMaxLevel = 5;

    private const int ShortOfMoneyBelow = 500;

    internal Button _button = null!;
    internal Label _text = null!;

    private bool _isDailyBonusAvailable;
    private int _totalAmount;
    private long _currentTicks;

    public required int _amount { private get; init; }

    private string offerText => $"+ ${Numbers.Write(_totalAmount)}";

    /// <summary>Where there are no ads at all the offer still shows, and a press says that no ad can be played.</summary>
    public void OnButtonClick()
    {
        if (AdsManager.activeAdsPlatform is null)
            PopupMessage.Show(Localization.GetString("NoAdToShow"));
        else
            AdsManager.ShowRewardedAd(GiveBonus);
    }

    protected override void OnStart() => StartRoutine(MakeOffer(Player.instance));

    private IEnumerable<Wait> MakeOffer(Player player)
    {
        var time = new NetworkDateTime();
        yield return Wait.For(StartRoutine(time.Get()));

        _currentTicks = time.now.Ticks;
        _isDailyBonusAvailable = time.isSuccess && time.today.Ticks > player.lastDailyBonusTicks;
        if (!_isDailyBonusAvailable && player.money >= ShortOfMoneyBelow)
            yield break;

        _totalAmount = _isDailyBonusAvailable ? _amount * player.dailyBonusLevel : _amount;
        _text.Text = offerText;
        _button.Object.SetActive(true);
        yield return Wait.While(() => AdsManager.activeAdsPlatform is { isRewardedAdLoaded: false });
        _button.Interactable = true;
    }

    private void GiveBonus()
    {
        var player = Player.instance;
        player.Earn(_totalAmount);
        if (_isDailyBonusAvailable)
        {
            player.lastDailyBonusTicks = _currentTicks;
            player.dailyBonusLevel = player.dailyBonusLevel < DailyBonusMaxLevel ? player.dailyBonusLevel + 1 : 1;
        }

        SaveManager.RequestSave();
        PopupMessage.Show(offerText);
        _button.Object.SetActive(false);
    }
}
