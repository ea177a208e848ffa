using System.Numerics;
using Haulway.Engine;
using Haulway.Foundation;
using Vantrel.RandomExtension;
using static Haulway.Driving.TerrainGenerationRules;

namespace Haulway.Driving;

/// <summary>The shape of one piece of road. The order of its draws is fixed: the daily course depends on it.</summary>
public readonly struct TerrainPieceData
{
    public const int SamplesPerCurve = 10;

    public TerrainPieceData(SeededRandom random, Rule rule, TerrainPieceLastPoints lastPoints, float difficultyFactor)
    {
        startPoints = lastPoints;
        curves = new BezierCurve[DrawCurveCount(random, rule, difficultyFactor)];

        var (start, before) = (lastPoints.lastPoint, lastPoints.penultPoint);
        for (var i = 0; i < curves.Length; i++)
        {
            // Mirroring the last control point through the joint keeps the slope from one curve to the next.
            var first = start + (start - before);
            var second = first + DrawStep(random, rule, difficultyFactor);
            var end = second + DrawStep(random, rule, difficultyFactor);
            curves[i] = new BezierCurve([start, first, second, end], SamplesPerCurve);
            (start, before) = (end, second);
        }
    }

    public BezierCurve[] curves { get; }

    public TerrainPieceLastPoints startPoints { get; }

    public TerrainPieceLastPoints lastPoints =>
        new(curves[^1].points[3], curves[^1].points[2], curves[^1].curvePoints[^1], curves[^1].curvePoints[^2]);

    private static int DrawCurveCount(SeededRandom random, Rule rule, float difficultyFactor)
    {
        var stretch = 1 + rule.curvesCountDifficultyFactor * difficultyFactor * random.NextFloat();
        var upper = (int)(stretch * (rule.maxCurvesCount + 1));

        // Left of x = 0 a growing difficulty is negative, and would leave nothing to draw from.
        return random.Next(rule.minCurvesCount, Math.Max(upper, rule.minCurvesCount + 1));
    }

    private static Vector2 DrawStep(SeededRandom random, Rule rule, float difficultyFactor)
    {
        var share = random.NextFloat();
        var length = random.NextFloat(rule.minLength, rule.maxLength);
        var height = random.NextFloat(rule.minHeight, rule.maxHeight);
        return new Vector2(Stretch(rule.lengthDifficultyFactor) * length, Stretch(rule.heightDifficultyFactor) * height);

        float Stretch(float factor) => MathF.Max(0, factor * difficultyFactor) * share + 1;
    }
}
