using Haulway.Engine.UI;
using Haulway.WorldMap;

namespace FourthAnniversary;

/// <summary>A place that is not on the map until the anniversary reveals it. It trades nothing and has no window.</summary>
public sealed class HiddenCompany : Company
{
    public void Reveal() => SetShown(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShown(false);
    }

    protected override void OnStart() => Object.Require<Element>().CatchesPointer = false;

    private void SetShown(bool isShown) => Object.Require<Image>().Enabled = nameText.Enabled = isShown;
}
