/*
 * Builds the places of the yards as trees of scene objects. Register ties each name to a layout
 * function, which runs when the template's factory is called: it reads the place's definition,
 * makes the site, then adds colliders, buttons and the component that runs the place. The chute
 * and the filler share LoadingBay, and the two docks share Dock; these return the site and pass
 * the parts that the caller must wire in through out parameters.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;
using static Haulway.Driving.PlaceParts;

namespace Haulway.Driving;

/// <summary>The places of the loading and unloading yards.</summary>
public static class PlaceLayouts
{
    /// <summary>
    /// Also how far the picture's lower edge lies under the belt's top, which keeps the two tops
    /// level: a belt with its top at 1.2 has its picture from 1.1 to 1.2.
    /// </summary>
    private const float BeltPictureHeight = 0.1f;

    // Just under the road, for the probe of an outlet to hit when no body stands under it.
    private static readonly Rect BayFloor = new(-2, -0.62f, 4, 0.5f);

    // The spawn area is half a piece in size: this puts a piece's middle at its middle, and leaves a gap between stacks.
    private static readonly Vector2 SpawnAreaScale = new(3.2f, 2);

    /// <summary>
    /// Has to run before a place is asked for by its path.
    /// </summary>
    public static void Register()
    {
        Register("Fence", name => Site(name, Read<PlaceDefinition>("fence")));
        Register("Storehouse", name => Site(name, Read<PlaceDefinition>("storehouse")));
        Register("LooseCargoLoading", Chute);
        Register("LiquidCargoLoading", Filler);
        Register("LooseCargoUnloading", Pit);
        Register("LiquidCargoUnloading", DrainPoint);
        Register("SolidCargoLoading", LoadingDock);
        Register("SolidCargoUnloading", UnloadingDock);
        Register("AsphaltLooseCargoUnloading", Roadworks);
        Register("Crane", CraneLayout.Create);
    }

    /// <summary>
    /// The name makes the path and is handed on to the layout. Nothing is read or built here, only
    /// once the factory is called.
    /// </summary>
    private static void Register(string name, Func<string, SceneObject> layout) =>
        Resources.RegisterTemplate(Places.PathOf(name), () => layout(name));

    private static SceneObject Chute(string name)
    {
        var chute = Read<ChuteDefinition>("chute");
        var site = LoadingBay(name, chute, out var canvas, out var toggle);
        // The initialisers run in the order written: each Outlet call assigns the stream that the
        // next line reads, so the pairs must keep their order.
        site.Add(new LooseCargoLoading
        {
            canvasObject = canvas,
            loadingToggle = toggle,
            looseDrain = site.AddChild(Outlet("Hopper", chute.loose, out var looseStream)),
            looseParticles = looseStream,
            dustyDrain = site.AddChild(Outlet("Silo", chute.dusty, out var dustyStream)),
            dustyParticles = dustyStream,
        });
        return site;
    }

    private static SceneObject Outlet(string name, OutletDefinition outlet, out ParticleSystem stream)
    {
        var site = Site(name, outlet);
        stream = site.AddChild("Spout").At(new Vector2(0, outlet.height)).AddChuteStream(outlet.width);
        // Both outlets start switched off, so a chute shows neither until one is chosen by the
        // cargo.
        site.SetActive(false);
        return site;
    }

    private static SceneObject Filler(string name)
    {
        var filler = Read<FillerDefinition>("filler");
        var site = LoadingBay(name, filler, out var canvas, out var toggle);
        var stream = site.AddChild("Nozzle").At(new Vector2(0, filler.height)).AddFillerStream();
        stream.Rate = filler.dropsPerSecond;
        stream.Object.Add<ParticleCollisionEventSender>();
        site.Add(new LiquidCargoLoading
        {
            canvasObject = canvas,
            loadingToggle = toggle,
            fillerParticles = stream,
            splashParticles = site.AddSplashes(),
        });
        return site;
    }

    private static SceneObject LoadingBay(string name, StationDefinition bay, out SceneObject canvas, out Toggle toggle)
    {
        var site = Site(name, bay);
        site.AddBox(bay.zone, isTrigger: true);
        // On a layer that the outlet's probe looks for, but with no load on it. Hitting it makes
        // BulkCargoLoading let go of its load once a body has left; if the probe hit nothing, the
        // last load would stay held.
        site.AddChild(new SceneObject("LoadingBay") { Layer = RoadLayers.Equipment }).AddBox(BayFloor);
        canvas = site.AddButtons(bay, LoadToggle(out toggle));
        // BulkCargoLoading starts with no load and skips a find that changes nothing, so it would
        // not hide the canvas by itself before the first load.
        canvas.SetActive(false);
        return site;
    }

    private static SceneObject Pit(string name)
    {
        var pit = Read<StationDefinition>("pit");
        var site = Site(name, pit);
        // The toggles are hidden one by one while the canvas stays active, which lets either be
        // shown without the other. DrainPoint, with a single toggle, hides its canvas instead.
        site.AddButtons(pit, UnloadToggle(out var first).Hidden(), UnloadToggle(out var second).Hidden());
        site.Add(new LooseCargoUnloading { collider = site.AddBox(pit.zone, isTrigger: true), buttons = [first, second] });
        return site;
    }

    private static SceneObject DrainPoint(string name)
    {
        var drain = Read<StationDefinition>("drain");
        var site = Site(name, drain);
        var canvas = site.AddButtons(drain, UnloadToggle(out var toggle));
        canvas.SetActive(false);
        site.AddBox(drain.zone, isTrigger: true);
        site.Add(new LiquidCargoUnloading { canvasObject = canvas, unloadingButton = toggle });
        return site;
    }

    private static SceneObject LoadingDock(string name)
    {
        var dock = Read<DockDefinition>("dock");
        var site = Dock(name, dock, dock.loadingShed, out var conveyor);
        var spawnArea = site.AddChild("SpawnArea").At(dock.spawnPoint);
        spawnArea.Transform.LocalScale = SpawnAreaScale;
        spawnArea.Add(new BoxCollider { IsTrigger = true });
        // The halt zone is passed as a place and a size, not as a collider.
        spawnArea.Add(new SolidCargoLoading
        {
            conveyor = conveyor,
            blockTransform = site.AddChild("HaltZone").At(dock.haltZone.Center).Transform,
            blockSize = dock.haltZone.Size,
        });
        return site;
    }

    private static SceneObject UnloadingDock(string name)
    {
        var dock = Read<DockDefinition>("dock");
        var site = Dock(name, dock, dock.unloadingShed, out var conveyor);
        site.AddBox(dock.deliveryZone, isTrigger: true);
        site.Add(new SolidCargoUnloading { conveyor = conveyor });
        return site;
    }

    private static SceneObject Dock(string name, DockDefinition dock, PictureDefinition shed, out Conveyor conveyor)
    {
        // The tail's position is taken once, as a number, when the layout runs; the dock doesn't
        // follow the rig afterwards.
        var site = Site(name, dock, from: Yard.RigTailX());
        site.AddPicture(shed, dock.order);

        var belt = site.AddChild(new SceneObject("Belt") { Layer = RoadLayers.CargoBlock });
        belt.AddBox(dock.belt);

        // The picture scrolls up to a period either way, and the end stop hides that much of it.
        var picture = belt.AddChild("Run").At(new Vector2(dock.belt.XMin, dock.belt.YMax - BeltPictureHeight))
            .AddChild("Picture");
        picture.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load(Art("belt")).WithAnchor(Vector2.Zero),
            DrawMode = SpriteDrawMode.Tiled,
            Size = new Vector2(dock.belt.Width, BeltPictureHeight),
            SortingLayer = SortingLayer.Background,
            SortingOrder = dock.order - 1,
        });
        var surface = belt.Add<SurfaceEffector>();
        // Conveyor wraps the picture's local X to less than 0.1, so the offset to the belt's left
        // end has to sit on the parent, Run. Held by the picture itself, an offset of 2.34 would
        // become about 0.04 in the first step.
        conveyor = belt.Add(new Conveyor { beltTransform = picture.Transform, beltSurfaceEffector = surface });
        return site;
    }

    private static SceneObject Roadworks(string name)
    {
        var roadworks = Read<RoadworksDefinition>("roadworks");
        var site = Site(name, roadworks);
        var fog = Ui.Picture(Sprite.Load(Art("fog")), ImageFit.Cover).Filling().Colored(Color.White.WithAlpha(0))
            .Out(out Image fogging);
        // Starts both disabled and fully transparent, so it takes a change of both to show the
        // fog.
        fogging.Enabled = false;
        site.AddChild(Ui.Screen("Fog", UiLayer.Hud + 1, fog).Object);
        site.AddButtons(roadworks, UnloadToggle(out var toggle).Hidden());

        var dropZone = site.AddChild("DropZone");
        // The paver is a child site of its own, so it can go as a whole while the rest of the
        // roadworks stays.
        dropZone.Add(new RoadRepairUnloading
        {
            cargoDropTrigger = dropZone.AddBox(roadworks.zone, isTrigger: true),
            unloadingToggle = toggle,
            asphaltPaver = site.AddChild(Site("Paver", roadworks.paver)),
            fogging = fogging,
        });
        return site;
    }
}
