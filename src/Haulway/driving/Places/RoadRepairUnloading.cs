/*
 * Places the paver's site behind the rig, then waits until the rearmost tipper's drop point is
 * inside the trigger and shows the toggle. The first change of the toggle starts the pour and a
 * routine that fades the fog in, empties all the tippers, removes the paver, fades the fog out and
 * only then reports the cargo as unloaded.
 */
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>A paver waiting behind the rig. It takes the whole load of asphalt while steam hides the screen.</summary>
public sealed class RoadRepairUnloading : Component, ITriggerListener
{
    // Far enough behind the rearmost tailgate that the rig has to be backed up to the paver.
    private const float DistanceBehindRig = 5;
    private const float FadeSeconds = 2;

    private readonly BodiesInside<TipperEquipment> bodiesInside = new();
    private List<TipperEquipment> tippers = [];
    private bool hasStarted;

    public required BoxCollider cargoDropTrigger { get; init; }

    public required Toggle unloadingToggle { get; init; }

    public required SceneObject asphaltPaver { get; init; }

    public required Image fogging { get; init; }

    /// <summary>The rearmost tipper, the only one that can be backed up to the paver.</summary>
    private TipperEquipment pouringTipper => tippers[^1];

    public void StartUnloading()
    {
        if (hasStarted)
            return;

        // Set before anything else, since the toggle calls this on a change either way and the
        // routine must run once.
        hasStarted = true;
        pouringTipper.UnloadCargo(null);
        StartRoutine(UnloadingRoutine());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (bodiesInside.Enter(other, out var tipper))
            tipper.SetTransparency(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (bodiesInside.Exit(other, out var tipper))
            tipper.SetTransparency(false);
    }

    protected override void OnCreate()
    {
        unloadingToggle.Changed += _ => StartUnloading();
        tippers = [.. Game.bodies.OfType<TipperEquipment>()];
        var site = Transform.Parent!;
        // Moves the whole site so that this object, not the site's origin, ends up behind the rig.
        // With the drop point at -40 and a local X of 2, the site goes to -47 and this object to
        // -45.
        site.Position = site.Position with { X = pouringTipper.cargoDropPoint.X - Transform.LocalPosition.X - DistanceBehindRig };
    }

    protected override void OnPhysicsStep() =>
        unloadingToggle.Object.SetActive(!hasStarted && cargoDropTrigger.Contains(pouringTipper.cargoDropPoint));

    private IEnumerable<Wait> UnloadingRoutine()
    {
        fogging.Enabled = true;
        yield return Wait.For(StartRoutine(FadeFog(to: 1)));

        // Done at full fog, so that the beds snapping back and the load vanishing are not seen.
        foreach (var tipper in tippers)
        {
            tipper.StopCargoUnloading();
            tipper.ResetPosition();
            tipper.RemoveCargo();
        }

        asphaltPaver.SetActive(false);
        cargoDropTrigger.Enabled = false;

        yield return Wait.For(StartRoutine(FadeFog(to: 0)));
        fogging.Enabled = false;
        Events.CargoUnloaded?.Invoke();
    }

    private IEnumerable<Wait> FadeFog(float to)
    {
        // Ends only on an exact match, so it relies on MoveTowards stopping at the target. A full
        // fade takes two seconds: a frame of 0.02 s moves the alpha by 0.01.
        while (fogging.Color.A != to)
        {
            fogging.Color = fogging.Color.WithAlpha(Maths.MoveTowards(fogging.Color.A, to, Time.Delta / FadeSeconds));
            yield return Wait.NextFrame;
        }
    }
}
