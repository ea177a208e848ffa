using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

/// <summary>Sets the shown children out from the lower left corner, as many to a row as fit, and then upwards.</summary>
public sealed class SwitchGrid : Component
{
    public required float cellSize { get; init; }

    public required float spacing { get; init; }

    /// <summary>Starts from the upper left corner instead, and goes downwards.</summary>
    public bool isTopDown { get; init; }

    protected override void OnStart() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private void Arrange()
    {
        var (area, pitch) = (Object.Require<Element>().Rect, cellSize + spacing);
        var columns = Math.Max(1, Maths.FloorToInt((area.Width + spacing) / pitch));
        var placed = 0;
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is not { IsActive: true } child)
                continue;
            var (row, column) = Math.DivRem(placed++, columns);
            var (x, y) = (column * pitch + cellSize / 2, row * pitch + cellSize / 2);
            child.Transform.LocalPosition = new Vector2(area.XMin + x, isTopDown ? area.YMax - y : area.YMin + y);
        }
    }
}
