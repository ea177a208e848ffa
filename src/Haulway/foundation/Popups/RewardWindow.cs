using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Services;

namespace Haulway.Foundation;

/// <summary>Pays a reward, once, and may offer half as much again for watching an ad.</summary>
public sealed class RewardWindow : Component
{
    internal const string TemplatePath = "Prefabs/UI/RewardWindow";

    private const float AdRewardFactor = 1.5f;

    internal Label headText = null!;
    internal Label rewardText = null!;

    /// <summary>Lies in the ad button, which starts hidden.</summary>
    internal Label doubleRewardText = null!;

    private int reward;
    private Action? acceptAction;
    private bool isPaid;

    private int raisedReward => Maths.RoundToInt(reward * AdRewardFactor);

    public static void Show(Transform? parent, int reward, string headText, Action? acceptAction, bool isDoubleRewardByAds)
    {
        Game.ReportYandexGameplayApi(false);
        var window = Resources.Instantiate<RewardWindow>(TemplatePath, parent);
        (window.reward, window.acceptAction) = (reward, acceptAction);
        window.headText.Text = headText;
        window.rewardText.Text = $"+ ${Numbers.Write(reward)}";
        if (isDoubleRewardByAds)
            window.OfferMore();
    }

    public void Accept() => Pay(reward);

    public void ShowAd() => AdsManager.ShowRewardedAd(() => Pay(raisedReward));

    private void OfferMore()
    {
        var offer = $"+ ${Numbers.Write(raisedReward)} (1.5x)";
        if (Player.instance.noAds)
        {
            (reward, rewardText.Text) = (raisedReward, offer);
            return;
        }
        doubleRewardText.Text = offer;
        doubleRewardText.Object.Parent!.SetActive(true);
    }

    private void Pay(int amount)
    {
        // An ad that was already on its way can still report its end after the plain reward was taken.
        if (isPaid || IsGone)
            return;
        isPaid = true;
        AdsManager.CancelShowing();
        Player.instance.Earn(amount);
        Player.instance.Save();
        Object.Destroy();
        acceptAction?.Invoke();
    }
}
