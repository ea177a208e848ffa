/*
 * Runs the garage scene from its root. OnCreate publishes the instance and subscribes to the
 * player's money; OnStart then enables the truck selection, writes the first amount, starts the
 * tutorial unless it has been completed, and turns banner ads on. UpdateSelPoints keeps the row of
 * page dots in step with the count and index it is given.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.Garage;

/// <summary>The garage scene's root: the money, the page dots that its screens share, and the way out of the game.</summary>
public sealed class GarageMenu : Component
{
    private const float DotSpacing = 16;
    private const float UnlitDotAlpha = 0.5f;

    /// <summary>
    /// GarageLayout fills these three while it builds the scene. OnStart reads the first two, so
    /// they must be set before it runs.
    /// </summary>
    internal Label moneyText = null!;
    internal VehicleSelection vehicleSelection = null!;
    internal Transform selPointsTransform = null!;

    private readonly List<Graphic> selPoints = [];

    // Kept, since a progress reset puts another profile in its place before this scene ends.
    private Player player = null!;

    public static GarageMenu instance { get; private set; } = null!;

    public required Template selPointTemplate { get; init; }

    /// <summary>Indexed by <see cref="EquipmentType"/>.</summary>
    public required Sprite[] equipmentSprites { get; init; }

    /// <summary>The spot on the floor where the previews stand.</summary>
    public Transform vehicleImageParent { get; internal set; } = null!;

    public void UpdateSelPoints(int count, int index)
    {
        // The dots are made anew only when their number changes; otherwise they are just
        // recoloured. An index outside the row leaves them all dim.
        if (count != selPoints.Count)
            RebuildSelPoints(count);
        foreach (var (position, dot) in selPoints.Index())
            dot.Color = Color.White.WithAlpha(position == index ? 1 : UnlitDotAlpha);
    }

    public void Quit() => PopupDialog.Show(Localization.GetString("Quit"), Application.Quit, showCloseButton: true);

    protected override void OnCreate()
    {
        instance = this;
        Events.Clear();
        player = Player.instance;
        player.MoneyChanged += ShowMoney;
    }

    protected override void OnStart()
    {
        vehicleSelection.Enable(null);
        // The event reports only changes, so the amount at the start is written here.
        ShowMoney();
        if (!player.isGarageTutorialCompleted)
            Tutorial.Start("GarageTutorial", Transform, CompleteTutorial);
        AdsManager.SetBannerAdsStatus(true);
    }

    protected override void OnDestroy() => player.MoneyChanged -= ShowMoney;

    private void ShowMoney() => moneyText.Text = Numbers.Write(player.money);

    private void CompleteTutorial()
    {
        player.isGarageTutorialCompleted = true;
        SaveManager.RequestSave();
    }

    private void RebuildSelPoints(int count)
    {
        selPoints.ForEach(dot => dot.Object.Destroy());
        selPoints.Clear();
        for (var i = 0; i < count; i++)
        {
            var dot = selPointTemplate.Instantiate<Graphic>(selPointsTransform);
            dot.Object.Name = $"{i}";
            // Centres the row on its parent: three dots stand at -16, 0 and 16, two at -8 and 8.
            // Dividing by a float keeps the half that an even count needs.
            dot.Transform.LocalPosition = new Vector2((i - (count - 1) / 2f) * DotSpacing, 0);
            selPoints.Add(dot);
        }
    }
}
