using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>The world of a drive: the camera, the landscape, and the road with its start and finish.</summary>
public static class RoadLayout
{
    /// <summary>Where a truck starts: the longest rig then stands clear of both the start trigger and the gas station.</summary>
    public const float TruckStartX = -36;

    public const float StartTriggerX = -66;

    private const string Signs = "terrain/signs.svg";

    // Behind the ground of a yard too, so that the feet of the signs are buried on any slope.
    private const int SignOrder = -3;

    private const int ShadowOrder = 1;

    private static readonly Vector2 TriggerSize = new(TerrainGenerator.TriggerWidth, TerrainGenerator.TriggerHeight);

    // Sets the road low enough in the view for the tallest load, and high enough to clear the dashboard. A hopper raises the
    // view further by itself, which would sink the wheels behind the dashboard.
    private static Vector2 CameraLift => new(0, IsHopperYard ? 0.2f : 0.6f);

    private static bool IsHopperYard => Game.gameModeType == Game.GameModeType.Loading && Game.cargo?.GetData() is LooseCargoData;

    public static void Register()
    {
        TerrainKinds.Register();
        Landscape.Register();
        GasStationLayouts.Register();
        WheelParticleLayouts.Register();
    }

    public static SceneObject Create(
        out TerrainGenerator terrainGenerator,
        out BackgroundManager backgroundManager,
        out CameraController cameraController,
        out SpriteRenderer finishSign)
    {
        var world = new SceneObject("Road");
        var view = world.AddChild("Camera");
        view.Transform.LocalPosition = new Vector2(TruckStartX, 1) + CameraLift;
        var camera = view.Add(new Camera { Size = VehicleCameraBehaviour.MinSize });
        cameraController = view.Add(new CameraController { camera = camera, scriptableOffset = CameraLift });

        var terrain = world.AddChild("Terrain");
        terrainGenerator = AddGenerator(terrain, view.Transform, out finishSign);
        backgroundManager = view.Add(new BackgroundManager
        {
            camera = camera, terrainGenerator = terrainGenerator, SortingLayer = SortingLayer.Landscape,
        });
        terrain.Add(new Roadside { terrainGenerator = terrainGenerator, backgroundManager = backgroundManager });
        AddShadow(terrainGenerator, () => Game.vehicleController);
        AddShadow(terrainGenerator, () => Game.trailer);
        return world;
    }

    private static void AddShadow(TerrainGenerator road, Func<Component?> findCaster) =>
        road.Object.Add(new RigShadow { terrainGenerator = road, findCaster = findCaster, SortingOrder = ShadowOrder });

    private static TerrainGenerator AddGenerator(SceneObject terrain, Transform target, out SpriteRenderer finishSign)
    {
        var start = AddTrigger(terrain, "StartTrigger", StartTriggerX);
        AddSign(start, "start");
        var finish = AddTrigger(terrain, "FinishTrigger", x: 0);
        finishSign = AddSign(finish, "finish");
        var barrier = AddSign(finish, "barrier");
        barrier.SortingLayer = SortingLayer.Default;
        barrier.Object.SetActive(false);
        finish.Object.SetActive(false);

        return terrain.Add(new TerrainGenerator
        {
            terrainPieceTemplate = new Template(Piece),
            flatGenerationRules = TerrainKinds.LoadFlatRules(),
            targetTransform = target,
            startTriggerCallback = start,
            finishTriggerCallback = finish,
            finishBarrier = barrier.Object,
        });
    }

    private static TerrainTriggerCallback AddTrigger(SceneObject terrain, string name, float x)
    {
        var trigger = terrain.AddChild(name);
        trigger.Transform.LocalPosition = new Vector2(x, TriggerSize.Y / 2);
        trigger.Add(new BoxCollider { Size = TriggerSize, IsTrigger = true });
        return trigger.Add<TerrainTriggerCallback>();
    }

    /// <summary>The signs are drawn standing on y = 0, and hang on the middle of their trigger.</summary>
    private static SpriteRenderer AddSign(TerrainTriggerCallback trigger, string group) => trigger.Object.AddChild(group).Add(
        new SpriteRenderer
        {
            Sprite = Sprite.Load(Signs, group).WithPivot(new Vector2(0, -TriggerSize.Y / 2 * Sprite.PixelsPerUnit)),
            SortingLayer = SortingLayer.Background,
            SortingOrder = SignOrder,
        });

    /// <summary>Inactive until its piece of road has been built.</summary>
    private static SceneObject Piece()
    {
        var piece = new SceneObject("TerrainPiece");
        var top = piece.AddChild(new SceneObject("TopTerrain") { Tag = Tags.Terrain, Layer = RoadLayers.Terrain });
        top.Add<MeshRenderer>();
        top.Add<EdgeCollider>();
        var bottom = piece.AddChild("BottomTerrain");
        bottom.Add<MeshRenderer>();
        piece.Add(new TerrainPiece { topTerrain = top, bottomTerrain = bottom });
        piece.SetActive(false);
        return piece;
    }
}
