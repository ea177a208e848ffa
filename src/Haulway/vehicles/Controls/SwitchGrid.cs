using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

/// <summary>Sets the shown children out from the lower left corner, as many to a row as fit, and then upwards.</summary>
public sealed class SwitchGrid : Component
{
    public required float cellSize { get; init; }

    public required float spacing { get; init; }

    protected override void OnStart() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private void Arrange()
    {
        var pitch = cellSize + spacing;
        var columns = Math.Max(1, Maths.FloorToInt((Object.Require<Element>().Size.X + spacing) / pitch));
        var placed = 0;
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is not { IsActive: true } child)
                continue;
            var (row, column) = Math.DivRem(placed++, columns);
            child.Require<Element>().Offset = new Vector2(column, row) * pitch;
        }
    }
}
