using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>A part that can be fitted. Each truck has part objects of its own, since ownership sits on them.</summary>
public abstract class VehiclePartData : Asset
{
    public int price { get; init; }

    public bool isOwned { get; set; }

    /// <summary>The part's text in the shop.</summary>
    public abstract string GetDisplayedDataString();
}
