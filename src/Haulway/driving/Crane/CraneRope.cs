using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>Pays a picture of the ropes out from the trolley as far as the grab hangs.</summary>
public sealed class CraneRope : Component
{
    public required SpriteRenderer picture { get; init; }

    public required Transform grab { get; init; }

    protected override void OnLateFrame() =>
        picture.Size = picture.Size with { Y = Transform.DrawnPosition.Y - grab.DrawnPosition.Y };
}
