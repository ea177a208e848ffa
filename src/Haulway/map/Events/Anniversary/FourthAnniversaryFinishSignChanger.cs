using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace FourthAnniversary;

/// <summary>Puts a present in place of the finish sign on the way to one of the hidden places.</summary>
public sealed class FourthAnniversaryFinishSignChanger : Component
{
    private const float GiftDrop = 0.73f;

    public required Sprite giftSprite { get; init; }

    public required SpriteRenderer finishSign { get; init; }

    public required int[] giftCompanyIds { get; init; }

    protected override void OnStart()
    {
        if (!FourthAnniversary.isActive || Game.gameModeData is not FreeRideData ride
            || !giftCompanyIds.Contains(ride.targetCompanyId))
            return;
        finishSign.Sprite = giftSprite;
        finishSign.Transform.Position -= new Vector2(0, GiftDrop);
    }
}
