using Haulway.Engine.Content;

namespace Haulway.Driving;

/// <summary>The table that the shapes of a road's pieces, and their order, are drawn from.</summary>
public sealed class TerrainGenerationRules
{
    public const string Flat = "Flat";
    public const string Stop1 = "Stop1";
    public const string Stop2 = "Stop2";

    /// <summary>The highest chance, and the highest draw that chances are compared with.</summary>
    public const int Certain = 100;

    private readonly Dictionary<string, Rule> rules = [];

    /// <summary>A later rule replaces an earlier one of the same name.</summary>
    public TerrainGenerationRules(IEnumerable<Rule> table, float distanceDifficultyFactor = 0)
    {
        this.distanceDifficultyFactor = distanceDifficultyFactor;
        foreach (var rule in table)
            rules[rule.name] = rule;
        foreach (var rule in rules.Values)
            Check(rule);
    }

    /// <summary>The difficulty that an endless road gains with each unit of its length.</summary>
    public float distanceDifficultyFactor { get; }

    public Rule this[string name] => rules[name];

    /// <summary>A wrong rule would otherwise come to light only when it is drawn, kilometres into a ride.</summary>
    private void Check(Rule rule)
    {
        if (rule.minLength <= 0 || rule.maxLength < rule.minLength || rule.maxHeight < rule.minHeight)
            throw rule.name.Error("expected 0 < minLength <= maxLength and minHeight <= maxHeight");
        if (rule.minCurvesCount < 1 || rule.maxCurvesCount < rule.minCurvesCount)
            throw rule.name.Error("expected 1 <= minCurvesCount <= maxCurvesCount");
        if (!rule.nextRules.Any(next => next.chance >= Certain))
            throw rule.name.Error($"expected a next rule with the chance {Certain}");
        foreach (var next in rule.nextRules)
            next.name.Resolve<Rule>(rules);
    }

    /// <summary>The ranges of one kind of piece. A length or a height is the step from one control point to the next.</summary>
    public sealed record Rule
    {
        public required ContentName name { get; init; }

        public required float minLength { get; init; }

        public required float maxLength { get; init; }

        public float lengthDifficultyFactor { get; init; }

        public float minHeight { get; init; }

        public float maxHeight { get; init; }

        public float heightDifficultyFactor { get; init; }

        public int minCurvesCount { get; init; } = 1;

        public int maxCurvesCount { get; init; } = 1;

        public float curvesCountDifficultyFactor { get; init; }

        public required NextRule[] nextRules { get; init; }

        /// <summary>A rule that may follow: it is a candidate when a draw of 1 to 100 is at most its chance.</summary>
        public sealed record NextRule
        {
            public required ContentName name { get; init; }

            public required int chance { get; init; }
        }
    }
}
