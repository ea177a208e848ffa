using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The marker of a place on the map. Its object's name is the key of the name it shows.</summary>
public abstract class Company : Component, IClickListener, IDragListener
{
    private Control selectable = null!;

    public event Action<Company>? Click;

    public enum Type { ProductionCompany, City, FreightCompany, OffroadClub }

    /// <summary>Its position among the map's markers, by which saves know it.</summary>
    public int index { get; init; }

    public Type type { get; set; }

    /// <summary>The roads that end here, in the order of the map's roads.</summary>
    public List<Road> roads { get; } = [];

    public string displayName => Localization.GetString(Object.Name);

    public bool isPlayerHere => Player.instance.companyIndex == index;

    /// <summary>Whether a truck can be repaired here, and go to the garage for nothing.</summary>
    public bool hasGarage => type is Type.City or Type.OffroadClub;

    public Sprite? picture => Object.Require<Image>().Sprite;

    public Label nameText { get; private set; } = null!;

    public void SetNameTextSize(int size) => nameText.FontSize = size;

    void IClickListener.OnClick(Pointer pointer)
    {
        if (!selectable.Interactable)
            return;
        Click?.Invoke(this);
        AudioManager.instance.Click();
    }

    // A drag that starts on a marker pans the map, and letting go of it must not open a window.
    void IDragListener.OnDragStart(Pointer pointer) => selectable.Interactable = false;

    void IDragListener.OnDrag(Pointer pointer) { }

    void IDragListener.OnDragEnd(Pointer pointer) => selectable.Interactable = true;

    protected override void OnCreate()
    {
        selectable = Object.Require<Control>();
        nameText = Object.RequireInChildren<Label>();
        nameText.Text = displayName;
    }
}
