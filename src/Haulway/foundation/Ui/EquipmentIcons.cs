using Haulway.Driving;
using Haulway.Engine.Graphics;

namespace Haulway.Foundation;

/// <summary>The icon of each kind of body.</summary>
public static class EquipmentIcons
{
    /// <summary>Indexed by <see cref="EquipmentType"/>.</summary>
    public static Sprite[] all => [Icons.BodyNone, Icons.BodyCoupling, Icons.BodyTipper, Icons.BodyFlatbed, Icons.BodyTank];
}
