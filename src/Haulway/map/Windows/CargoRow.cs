using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>A row of a company's table: the picture and name of a cargo, then its figures.</summary>
internal abstract class CargoRow(SceneObject row)
{
    /// <summary>From left to right; the first is the name.</summary>
    protected List<Label> labels { get; } = row.GetAllInChildren<Label>(includeInactive: true);

    /// <summary>From left to right; the first is the cargo's.</summary>
    protected List<Image> images { get; } = row.GetAllInChildren<Image>(includeInactive: true);

    /// <summary>The row takes the cargo's name too, so that it can be found by it.</summary>
    public void ShowKind(CargoData kind)
    {
        row.Name = kind.Name;
        labels[0].Text = Localization.GetString(kind.Name);
        images[0].Sprite = MapArt.Find("cargo", kind.Name);
    }
}
