/*
 * Checks how a road is generated: the same course from the same seed, the order of random draws,
 * the choice of rules, the finish, the rest stops and the recycling of pieces. Small rule sets
 * written as text replace the real ground kinds where exact numbers are needed, so that lengths
 * and chances can be worked out by hand. Helpers inherited from TerrainTest build the roads and
 * move the target along them, which makes the generator add and retire pieces.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Tests.Driving;

public sealed class TerrainGeneratorTests : TerrainTest
{
    /// <summary>
    /// Makes Flat its own certain successor. A list of successors without an entry of chance 100 is
    /// refused when the rule is read.
    /// </summary>
    private const string OnlyFlat = "nextRules: [{ name: Flat, chance: 100 }]";

    [Fact]
    public void One_seed_gives_one_course_at_any_speed_and_frame_rate()
    {
        var course = Course(seed: 7, speed: 12, frameRate: 60);

        Assert.Equal(course, Course(seed: 7, speed: 45, frameRate: 30));
        Assert.NotEqual(course, Course(seed: 8, speed: 45, frameRate: 30));

        static List<Vector2> Course(int seed, float speed, int frameRate)
        {
            var points = new List<Vector2>();
            var road = Endless(Road(Kind("Rock"), seed)).WithStops(300, _ => { });
            // Subscribed before Build, so that the pieces made while building are counted too.
            road.TerrainPieceCreated += piece => points.AddRange(piece.surface);
            Travel(road.Build(), toX: 1000, speed, frameRate);
            road.Object.Parent!.Destroy();
            // How far ahead the road has been generated depends on the speed and the frame rate,
            // so only the stretch that both runs must have covered is compared.
            return points.FindAll(point => point.X < 1000);
        }
    }

    [Fact]
    public void A_piece_takes_its_draws_in_the_order_that_the_daily_course_depends_on()
    {
        var rule = KindWith($$"""
            - { name: Flat, minLength: 2, maxLength: 6, minHeight: -1, maxHeight: 1, {{OnlyFlat}},
                lengthDifficultyFactor: 0.5, heightDifficultyFactor: 1 }
            """).generationRules["Flat"];
        // A second generator with the same seed foretells the draws. Two are spent before the
        // first step and each of the two steps takes three, which makes eight.
        var twin = new SeededRandom(5);
        var draws = Enumerable.Range(0, 8).Select(_ => (float)twin.NextDouble()).ToArray();
        var from = new TerrainPieceLastPoints(new Vector2(10, 1), new Vector2(7, 0), default, default);

        var points = Assert.Single(new TerrainPieceData(new SeededRandom(5), rule, from, difficultyFactor: 2).curves).points;

        // The first control point mirrors the previous one about the joint, so the slope runs on:
        // twice (10, 1) less (7, 0) is (13, 2).
        var mirrored = new Vector2(13, 2);
        Assert.Equal([from.lastPoint, mirrored, mirrored + Step(2), mirrored + Step(2) + Step(5)], points);

        // The first draw scales the step with the difficulty, the second picks a length from 2 to
        // 6 and the third a height from -1 to 1. With all three at 0.5, the step is 1.5 * 4 = 6
        // long and 2 * 0 = 0 high.
        Vector2 Step(int i) => new((draws[i] + 1) * (4 * draws[i + 1] + 2), (2 * draws[i] + 1) * (2 * draws[i + 2] - 1));
    }

    /// <summary>
    /// A piece is three steps of 9, so 27 long, and the road starts at -108. Three start pieces
    /// reach -27 and the flat end piece puts the finish at 0. Four reach 0, four more pass the
    /// length of 100 at 108, and the end piece gives 135. The run-out of 81 is three further
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(4, 100, 135)]
    public void A_road_ends_in_a_flat_piece_the_finish_and_a_run_out(int startPieces, float length, float finishX)
    {
        var level = KindWith($"- {{ name: Flat, minLength: 9, maxLength: 9, {OnlyFlat} }}");

        var road = Road(level).SetStartFlatTerrainPiecesCount(startPieces).SetLength(length).Build();

        Assert.Equal(new Vector2(finishX, 1.28f), road.finishTriggerCallback.Transform.Position);
        Assert.Equal(finishX + 81, road.GetTerrainPieceDatas()[^1].lastPoints.lastPoint.X);
        Assert.Equal(0, road.HeightAt(RoadLayout.TruckStartX));
    }

    [Fact]
    public void A_rule_of_chance_30_beside_a_certain_one_follows_15_times_in_100()
    {
        const string Next = "nextRules: [{ name: Flat, chance: 100 }, { name: Rare, chance: 30 }]";
        var kind = KindWith($$"""
            - { name: Flat, minLength: 1, maxLength: 1, {{Next}} }
            - { name: Rare, minLength: 1, maxLength: 1, minCurvesCount: 2, maxCurvesCount: 2, {{Next}} }
            """);

        var pieces = Road(kind).SetLength(20_000).Build().GetTerrainPieceDatas();

        // Flat has one curve and Rare two, so the average of the count less one is the share of
        // Rare. It is 0.30 halved, not 30 parts in 130, which would be 0.23.
        Assert.Equal(0.15, pieces.Average(piece => piece.curves.Length - 1), tolerance: 0.015);
    }

    [Fact]
    public void Rest_stops_are_level_and_come_at_their_interval()
    {
        var stops = new List<Vector2>();
        var road = Endless(Road(Kind("Sand"))).WithStops(200, stops.Add).Build();

        for (var i = 0; i < 3; i++)
        {
            // Advances in short moves until the next stop is reported, which happens while it is
            // still ahead.
            while (stops.Count == i)
                Travel(road, toX: road.targetTransform.Position.X + 10);
            Travel(road, toX: stops[i].X);
            Assert.All([-12, 0, 12], offset => Assert.Equal(stops[i].Y, road.HeightAt(stops[i].X + offset)!.Value, 0.001f));
        }

        // Each stop is paired with the one before it, and the first with the origin.
        Assert.All(stops.Zip(stops.Prepend(Vector2.Zero)), pair => Assert.InRange(pair.First.X - pair.Second.X, 200, 310));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(25)]
    [InlineData(90)]
    public void However_long_the_pieces_the_ground_stays_under_the_rig_and_the_start_trigger_behind_it(int step)
    {
        var road = Endless(Road(KindWith($"- {{ name: Flat, minLength: {step}, maxLength: {step}, {OnlyFlat} }}"))).Build();

        Travel(road, toX: 1500, eachFrame: x =>
        {
            Assert.All([x - 20, x, x + 20], at => Assert.Contains(PiecesOf(road), piece => piece.isActive && piece.Spans(at)));
            // The trigger may lag by a piece's length on top of the fixed 150: up to 159 for steps
            // of 3 and 420 for steps of 90.
            Assert.InRange(x - road.startTriggerCallback.Transform.Position.X, 20, 150 + 3 * step);
        });

        Assert.All(PiecesOf(road), piece => Assert.True(piece.endPoint.X > 1395));
        // Retired pieces are kept but switched off. With steps of 90 there need not be one, so
        // that case passes regardless.
        Assert.Contains(PiecesOf(road), piece => !piece.isActive || step == 90);
    }

    [Fact]
    public void A_difficulty_that_is_negative_left_of_the_origin_does_not_fail_the_draw()
    {
        var kind = KindWith(growth: 1, rules: $$"""
            - { name: Flat, minLength: 3, maxLength: 3, minCurvesCount: 2, maxCurvesCount: 3,
                curvesCountDifficultyFactor: 1, {{OnlyFlat}} }
            """);

        var road = Road(kind).SetStartFlatTerrainPiecesCount(0).SetStartPositionX(-900)
            .SetDifficulty(1, true).SetLength(500).Build();

        // Where the difficulty is negative, the count stays at its minimum of two curves. Such a
        // piece is 18 long, so twenty of them reach from -900 to -540, still left of the origin.
        Assert.All(PiecesOf(road).Take(20), piece => Assert.Equal(2 * TerrainPieceData.SamplesPerCurve, piece.surface.Count));
    }

    [Theory]
    [InlineData("minLength: 3, maxLength: 3, nextRules: [{ name: Hill, chance: 100 }]", "unknown name \"Hill\"")]
    [InlineData("minLength: 3, maxLength: 3, nextRules: [{ name: Flat, chance: 99 }]", "chance 100")]
    [InlineData("minLength: 0, maxLength: 0, " + OnlyFlat, "0 < minLength")]
    public void A_rule_that_could_fail_or_stall_a_ride_is_refused_when_it_is_read(string rule, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => KindWith($"- {{ name: Flat, {rule} }}")).Message);

    /// <summary>
    /// The width shrinks from 1000 to 100, so 500 and 504 share column 50 and the first is kept. A
    /// peak of 8 fits as it is; -40 is drawn at -10, and the last height of -10 becomes -2.5,
    /// rounded to -2.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(-40, -10)]
    public void The_minimap_scales_down_only_heights_that_do_not_fit_and_keeps_one_point_to_a_column(float peak, float drawn) =>
        Assert.Equal(
            [new(0, 0), new(50, drawn), new(100, MathF.Round(drawn / 4))],
            TerrainMinimap.Fit([new(0, 0), new(500, peak), new(504, 1), new(1000, peak / 4)]));
}
