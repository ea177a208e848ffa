using System.Globalization;
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>
/// Works a yard as a person does: with the pedals only, stopping where they leave the rig, tapping only the toggles that are
/// shown, and moving the rig on a little when nothing is offered. It never places a body exactly.
/// </summary>
public sealed class YardHand
{
    /// <summary>Seconds of play in which a drive must end, however badly it goes.</summary>
    /// <remarks>
    /// The longest rigs carry some thirty pieces, which the crane takes out one at a time, over whatever stands in the way.
    /// </remarks>
    public const double DrivePatienceSeconds = 1500;

    private const int MostMoves = 12;
    private const int VainTries = 3;
    private const int MostRounds = 3;
    private const double PouringPatienceSeconds = 240;
    private const double FinishPatienceSeconds = 120;

    // A tipper's bed takes a while to rise before anything falls, and a person waits that long before trying something else.
    private const double StillSeconds = 15;
    private const double GlanceSeconds = 1;
    private const float Change = 0.001f;

    // Metres per second: the creep of the last stretch, the most a person drives in a yard, and a standing rig.
    private const float CreepSpeed = 0.4f;
    private const float YardSpeed = 3;
    private const float GentleBraking = 1.2f;
    private const float FirmBraking = 2.5f;

    private readonly Pilot game;
    private readonly YardCase drive;
    private readonly Random random;

    public YardHand(Pilot game, YardCase drive)
    {
        (this.game, this.drive) = (game, drive);
        random = new Random(drive.Seed ^ 0x5EED);
    }

    /// <summary>The rig could not be driven out through the finish, and the drive was ended by the map instead.</summary>
    public bool IsLeftByTheMap { get; private set; }

    /// <summary>What the hand saw and did, for a drive that does not end.</summary>
    public List<string> Notes { get; } = [];

    private static List<Equipment> Bodies => YardWork.CargoBodies;

    private static float MetresPerSecond => Game.vehicleController is { } truck
        ? Vector2.Dot(truck.Object.Require<Rigidbody>().Velocity, Maths.Rotate(Vector2.UnitX, truck.Transform.Rotation))
        : 0;

    /// <summary>Plays the whole drive, from the yard's first frame to the map.</summary>
    public void Play()
    {
        var deadline = Time.Real + DrivePatienceSeconds;
        void Watch()
        {
            if (Time.Real > deadline)
                throw new TimeoutException();
        }

        game.FramePlayed += Watch;
        try
        {
            game.Wait(1).Check();
            if (drive.Yard.IsCrane)
                WorkTheCrane();
            else
                WorkTheBulk();
            Finish();
        }
        finally
        {
            game.FramePlayed -= Watch;
        }
    }

    /// <summary>The bodies, the controls in reach and the texts, as they stand.</summary>
    public string Describe()
    {
        if (game.Scene != SceneNames.Game || Scenes.IsLoading)
            return $"in scene {game.Scene}";
        var amounts = string.Join(", ", Bodies.Select(body => string.Create(
            CultureInfo.InvariantCulture, $"{Owner(body)} {body.cargoAmount:0.00} of {Rating(body):0.#}{Where(body)}")));
        var controls = string.Join(" ", game.ControlsInReach().Select(control => control.Name).Distinct());
        var toggles = string.Join(" ", Toggles().Select(toggle => $"{toggle.Object.Name}:{(toggle.IsOn ? "on" : "off")}"));
        return $"bodies: {amounts}; toggles shown: {(toggles == "" ? "none" : toggles)}; controls: {controls}; "
            + $"finish {(Game.instance?.terrainGenerator.isFinishOpened == true ? "open" : "closed")}";
    }

    private string Where(Equipment body)
    {
        var miss = OpeningX(body) - PlaceX(body);
        return float.IsFinite(miss) ? string.Create(CultureInfo.InvariantCulture, $" {miss:+0.00;-0.00} m from the middle") : "";
    }

    private void WorkTheBulk()
    {
        var bodies = drive.Yard.Name == "roadworks" ? [Bodies[^1]] : Bodies;
        if (drive.IsRearFirst)
            bodies.Reverse();
        var first = true;
        for (var round = 0; round < MostRounds && bodies.Exists(IsWanted); round++)
        {
            foreach (var body in bodies.Where(IsWanted))
            {
                var offset = first ? drive.Offset : (random.NextSingle() * 2 - 1) * YardCase.MostOffset;
                first = false;
                Note($"stop {Owner(body)} at {offset:+0.00;-0.00} m");
                PullUp(() => OpeningX(body), Meeting(body) + offset);
                Note($"{Owner(body)} stood{Where(body)}");
                Work(body);
            }
            if (drive.Yard.IsLoading)
                break;
        }
    }

    /// <summary>Whether a body still needs the yard: a load to take, or a load to give.</summary>
    private bool IsWanted(Equipment body) =>
        drive.Yard.IsLoading ? !HasDone(body) : body.cargoAmount > 0 && Game.cargo is not null;

    private bool HasDone(Equipment body) =>
        drive.Yard.IsLoading
            ? drive.IsPartLoad ? body.cargoAmount >= Rating(body) / 2 : body.cargoAmount >= Rating(body) * 0.98f
            : body.cargoAmount == 0;

    /// <summary>
    /// Taps what is shown and watches, until the body is done. Only when nothing is offered does a person move the rig; a toggle
    /// that is offered is trusted, and tried a few times before the person gives up on the yard.
    /// </summary>
    private void Work(Equipment body)
    {
        // A heap that has reached the chute takes no more there; a person moves the bed on once or twice, then is content.
        var mostMoves = drive.Yard.IsLoading ? 3 : MostMoves;
        var (moves, vainTries) = (0, 0);
        while (IsWanted(body) && Game.cargo is not null)
        {
            game.Check();
            if (Toggles().Where(toggle => !toggle.IsOn).ToList() is [_, ..] offered)
            {
                if (TryEach(offered, body))
                {
                    if (!IsWanted(body) || drive.Yard.IsLoading && ++moves >= mostMoves)
                        break;
                    vainTries = 0;
                    continue;
                }
                if (drive.Yard.IsLoading)
                    break;
                if (!IsOverPlace(body))
                {
                    // Offered, but plainly short of the place or past it: a person moves in.
                    if (++moves > mostMoves)
                        throw new StuckException($"nothing worked in {MostMoves} moves; {Owner(body)} ended{Where(body)}");
                    Nudge(body);
                }
                else if (++vainTries == VainTries)
                {
                    throw new StuckException(
                        $"offered {Offered()} with {Owner(body)} over the place{Where(body)}, "
                        + $"and tapped it {VainTries} times; nothing moved");
                }
                continue;
            }
            if (Toggles().FirstOrDefault(toggle => toggle.IsOn) is { } working)
            {
                // Shown as working, yet nothing comes: off again, to try once more or to drive on.
                Note($"{working.Object.Name} shows Stop but {Owner(body)} holds {body.cargoAmount:0.00}");
                game.Tap(working.Object).Frames();
                if (drive.Yard.IsLoading)
                    break;
                if (++vainTries == VainTries)
                    throw new StuckException(
                        $"{working.Object.Name} showed Stop with {Owner(body)}{Where(body)}, and nothing moved");
                continue;
            }
            if (++moves > mostMoves)
            {
                if (drive.Yard.IsLoading)
                    break;
                throw new StuckException($"nothing was offered in {MostMoves} moves; {Owner(body)} ended{Where(body)}");
            }
            Note($"nothing offered with {Owner(body)}{Where(body)}");
            Nudge(body);
        }
        StopWork();
    }

    private string Offered() => string.Join(" and ", Toggles().Select(toggle => toggle.Object.Name)) is { Length: > 0 } names
        ? names
        : "a toggle";

    /// <summary>Taps each offered toggle in turn until one works; true when one did.</summary>
    private bool TryEach(List<Toggle> offered, Equipment body)
    {
        foreach (var toggle in offered)
        {
            if (!toggle.Object.IsActive || !game.CanTap(toggle.Object))
                continue;
            game.Tap(toggle.Object);
            if (WatchWork(body))
                return true;
            Note($"{toggle.Object.Name} tapped with {Owner(body)} at {OpeningX(body) - PlaceX(body):+0.00;-0.00} m, "
                + "nothing moved");
            if (toggle.IsOn && toggle.Object.IsActive && game.CanTap(toggle.Object))
                game.Tap(toggle.Object);
        }
        return false;
    }

    /// <summary>Watches the loads while anything moves; true when something did.</summary>
    private bool WatchWork(Equipment body)
    {
        var (end, moved) = (Time.Real + PouringPatienceSeconds, false);
        var (last, stillSince) = (Amounts(), Time.Real);
        while (Time.Real < end && Game.cargo is not null && !(drive.Yard.IsLoading && HasDone(body)))
        {
            if (drive.Yard.IsLoading ? body.cargoAmount >= Rating(body) : !IsWanted(body))
                break;
            game.Wait(GlanceSeconds).Check();
            var now = Amounts();
            if (Math.Abs(now - last) > Change)
                (last, stillSince, moved) = (now, Time.Real, true);
            else if (Time.Real - stillSince > (moved ? 3 : StillSeconds))
                break;
        }
        if (drive.Yard.IsLoading && HasDone(body))
            StopWork();
        return moved;
    }

    /// <summary>Taps every working toggle off, as a person does before driving on.</summary>
    private void StopWork()
    {
        foreach (var toggle in Toggles().Where(toggle => toggle.IsOn).ToList())
        {
            if (toggle.Object.Name == "Load" && game.CanTap(toggle.Object))
                game.Tap(toggle.Object);
        }
        game.Wait(1);
    }

    /// <summary>A little forward or back, towards where the opening looks to belong, with the pedals.</summary>
    private void Nudge(Equipment body)
    {
        var miss = PlaceX(body) - OpeningX(body);
        // Far from the place a person knows which way it lies; near it, one may misjudge.
        var isUnsure = MathF.Abs(miss) < 0.2f || MathF.Abs(miss) < 1 && random.OneIn(5);
        var way = isUnsure ? (random.OneIn(2) ? 1 : -1) : MathF.Sign(miss);
        var step = way * (0.3f + random.NextSingle() * 0.7f);
        Note($"move {step:+0.00;-0.00} m");
        PullUp(() => OpeningX(body), OpeningX(body) + step);
    }

    private void WorkTheCrane()
    {
        var startX = game.TruckX;
        Note($"stop the truck at {drive.Offset:+0.00;-0.00} m");
        PullUp(() => game.TruckX, startX + drive.Offset);
        for (var tries = 0; ; tries++)
        {
            try
            {
                if (drive.Yard.IsLoading)
                {
                    var eachBed = drive.IsPartLoad
                        ? Bodies.Min(body => MathF.Max(1, MathF.Floor(Rating(body) / 2)))
                        : float.PositiveInfinity;
                    game.LoadByCrane(onEachBed: eachBed);
                }
                else if (drive.Grip is { } grip)
                {
                    game.UnloadByHand(grip, random);
                }
                else
                {
                    game.UnloadByCrane(piecesPerLift: 1);
                }
                return;
            }
            catch (Exception e) when (e is PilotException or InvalidOperationException && tries < MostRounds)
            {
                Note($"crane: {e.Message}");
                game.TakeFuelOffered();

                // The last piece may have gone in after all, and the reward then covers the controls.
                if (!drive.Yard.IsLoading && game.TryWaitUntil(game.IsRewardShown, 3))
                    return;
                if (Game.craneController is { Enabled: true, isGrabbed: true })
                    game.Press(Key.Space).Wait(1);
                if (Game.craneController is { Enabled: true } && game.CanTap("CraneSwitch"))
                    game.Tap("CraneSwitch");
                var back = startX - game.TruckX;
                PullUp(() => game.TruckX, game.TruckX + (MathF.Abs(back) < 0.3f ? 0.5f : back * 0.6f));
            }
        }
    }

    /// <summary>Takes the reward, if one is due, and drives out through the finish.</summary>
    private void Finish()
    {
        if (!drive.Yard.IsLoading)
        {
            game.TakeFuelOffered();
            if (Game.cargo is not null && !game.TryWaitUntil(() => game.IsRewardShown() || Game.cargo is null, 10))
                throw new StuckException("the cargo is not delivered");
            if (game.IsRewardShown())
                game.Tap("RewardWindow/Accept");
        }
        game.TakeFuelOffered();
        if (Game.craneController is { Enabled: true } && game.CanTap("CraneSwitch"))
            game.Tap("CraneSwitch");
        // A tank that runs dry on the way out brings the offer to fill it, which a person takes before driving on.
        const int MostRefills = 2;
        for (var refills = 0; ; refills++)
        {
            try
            {
                game.Check().DriveUntil(
                    () => Scenes.IsLoading || game.Scene != SceneNames.Game || game.IsFuelOffered(), 20, FinishPatienceSeconds);
            }
            catch (PilotException) when (Game.cargo is null && game.CanTap("Map"))
            {
                // The rig is held fast with its load delivered, and the yard now lets a person leave by the map.
                Note("held fast on the way out, so left by the map");
                IsLeftByTheMap = true;
                game.Tap("Map").Accept().WaitForScene(SceneNames.Map);
                return;
            }
            if (refills == MostRefills || !game.IsFuelOffered())
                break;
            game.TakeFuelOffered();
        }
        game.WaitForScene(SceneNames.Map);
    }

    /// <summary>
    /// Drives or reverses towards an x with a point of the rig, brakes where a person would, and parks wherever it stops.
    /// </summary>
    private void PullUp(Func<float> point, float x)
    {
        game.StartEngine().BrakeToStop();
        var way = MathF.Sign(x - point());
        if (MathF.Abs(x - point()) > 0.05f)
        {
            game.SelectMode(way > 0 ? Gearbox.Mode.D : Gearbox.Mode.R);
            var (end, lastMoved, lastLeft) = (Time.Real + 60, Time.Real, float.PositiveInfinity);
            while (Time.Real < end)
            {
                var (left, speed) = ((x - point()) * way, MetresPerSecond * way);
                if (left < speed * speed / (2 * FirmBraking) + 0.05f)
                    break;

                // Against a wall or a kerb, a person gives up pushing.
                if (left < lastLeft - 0.05f)
                    (lastMoved, lastLeft) = (Time.Real, left);
                else if (Time.Real - lastMoved > 3)
                    break;
                var wanted = Math.Clamp(MathF.Sqrt(2 * GentleBraking * MathF.Max(left - 0.4f, 0)), CreepSpeed, YardSpeed);
                InputFeed.SetKey(Driver.Accelerator, speed < wanted);
                InputFeed.SetKey(Driver.Brake, speed > wanted * 1.15f);
                game.Frames();
            }
            game.Release(Driver.Accelerator, Driver.Brake);
        }
        game.Park().Check();
    }

    private IEnumerable<Toggle> Toggles() =>
        ((string[])["Load", "Unload"]).SelectMany(game.FindAll)
            .Select(found => found.Get<Toggle>() ?? found.GetInChildren<Toggle>())
            .OfType<Toggle>().Where(toggle => game.CanTap(toggle.Object));

    private static float Amounts() => Bodies.Sum(body => body.cargoAmount);

    /// <summary>The point of a body that has to meet the place: a tailgate, an outlet, a hatch or a bed's middle.</summary>
    private float OpeningX(Equipment body) => drive.Yard.Name switch
    {
        "pit" or "roadworks" => ((TipperEquipment)body).cargoDropPoint.X,
        "drain" or "powder-drain" => ((TankEquipment)body).drainParticles.Transform.Position.X,
        _ when body is TankEquipment => body.Transform.Position.X + HatchOffset(body),
        _ => body.Transform.Position.X,
    };

    /// <summary>
    /// The middle of the place as a person sees it: the grate over a pit or a sump, the paver's hopper, the chute.
    /// </summary>
    private float PlaceX(Equipment body) => PlaceSpan() is var (from, to) ? (from + to) / 2 : float.NaN;

    /// <summary>Where the opening comes over the place, on the side that it comes from; under a chute, its middle.</summary>
    private float Meeting(Equipment body) =>
        PlaceSpan() is var (from, to) ? OpeningX(body) < (from + to) / 2 ? from : to : float.NaN;

    private bool IsOverPlace(Equipment body) =>
        PlaceSpan() is not var (from, to) || (OpeningX(body) >= from && OpeningX(body) <= to);

    private (float From, float To)? PlaceSpan()
    {
        Rect? drawn = drive.Yard.Name switch
        {
            "pit" => Opening(Scenes.Find<LooseCargoUnloading>()?.Object),
            "drain" or "powder-drain" => Opening(Scenes.Find<LiquidCargoUnloading>()?.Object),
            "roadworks" => Scenes.Find<RoadRepairUnloading>()?.cargoDropTrigger.Bounds,
            "belts" or "crane" => null,
            _ => game.FindAll("LoadingBay").FirstOrDefault() is { } bay ? new Rect(bay.Transform.Position.X, 0, 0, 0) : null,
        };
        return drawn is { } span ? (span.XMin, span.XMax) : null;
    }

    /// <summary>The hole between the walls that hold the cargo in, which is what a person sees of a pit or a sump.</summary>
    private static Rect? Opening(SceneObject? site)
    {
        if (site is null)
            return null;
        var middle = site.Transform.Position.X;
        var walls = site.Children.Where(child => child.Name == "CargoWall")
            .Select(wall => wall.Require<BoxCollider>().Bounds).Where(wall => wall.XMin > middle || wall.XMax < middle).ToList();
        var from = walls.Where(wall => wall.XMax < middle).Max(wall => wall.XMax);
        var to = walls.Where(wall => wall.XMin > middle).Min(wall => wall.XMin);
        return new Rect(from, 0, to - from, 0);
    }

    private static float HatchOffset(Equipment body) => body.Object.Children.Where(child => child.Name == "Hatch")
        .Select(lid => lid.Transform.Position.X - body.Transform.Position.X).DefaultIfEmpty(0).MinBy(MathF.Abs);

    /// <summary>Tonnes; a piece weighs about a tonne.</summary>
    private static float Rating(Equipment body) =>
        body == Game.trailer?.equipment ? Game.trailerData!.maxLoadMass : Game.vehicleData!.maxLoadMass;

    private static string Owner(Equipment body) => body == Game.trailer?.equipment ? "trailer" : "truck";

    private void Note(string what)
    {
        if (Notes.Count < 40)
            Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{Time.Real:0}s {what}"));
    }
}

/// <summary>A drive that the hand could not bring to its end.</summary>
public sealed class StuckException(string message) : Exception(message);
