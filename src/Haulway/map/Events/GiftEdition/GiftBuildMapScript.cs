/*
 * Starts one routine that waits for the world state, tops up the gifts at the source company, then
 * shows at most one message, chosen by where the player is and whether gifts have arrived. Arrival
 * is read from the target company's stock. Seeing it there sets isCompleted, a static flag that
 * the garage script reads to leave out its welcome.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The gift edition's one task: keeps gifts waiting in the first town, and follows their way to the second.</summary>
public sealed class GiftBuildMapScript : Component
{
    public const int giftSourceCompanyId = 0;
    public const int giftTargetCompanyId = 1;
    public const int giftId = 43;

    private const float GiftCount = 3;

    /// <summary>The gifts have been seen to arrive since the game was started.</summary>
    public static bool isCompleted { get; private set; }

    internal static void Say(string key) => PopupDialog.Show(Localization.GetString(key), null, showCloseButton: false);

    protected override void OnStart() => StartRoutine(Guide(Player.instance));

    private static IEnumerable<Wait> Guide(Player player)
    {
        yield return Wait.While(() => player.worldState is null);

        var companies = player.worldState!.productionCompanyStates;
        var waiting = companies[giftSourceCompanyId].exportCargoes[giftId];
        // A stock of 1 rises to 3 and a stock of 5 stays; while any cargo is carried, nothing is
        // added.
        if (Game.cargo is null)
            waiting.amount = Math.Max(waiting.amount, GiftCount);

        var isDelivered = companies[giftTargetCompanyId].importCargoes[giftId].amount > 0;
        switch (player.companyIndex)
        {
            // Tested before the stock, because gifts waiting here would match the next case as
            // well.
            case giftSourceCompanyId when isDelivered:
                Say("GiftEditionThanks");
                break;
            case giftSourceCompanyId when waiting.amount > 0:
                Say("GiftEditionTask");
                break;
            case giftTargetCompanyId when isDelivered:
                isCompleted = true;
                Say("GiftEditionCompleted");
                break;
        }
    }
}
