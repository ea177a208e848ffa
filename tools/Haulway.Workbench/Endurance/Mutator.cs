/*
 * Corrupts a file's content at random, as raw bytes, as text or as parsed JSON. The byte and text
 * routes make one edit; the JSON routes go through Edit, which picks one to four nodes and hands
 * each to Restructure or to a number swap. All draws come from the Random passed in, so an equal
 * seed and input repeat the same damage. Edits gathers a line for each change and keeps growing
 * over the calls on one instance.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Haulway.Workbench;

/// <summary>Damages a file as a failing disk, a careless editor or another version of the game might.</summary>
internal sealed class Mutator(Random random)
{
    /// <summary>
    /// The loop in Edit counts down to zero inclusive, so a draw of 0 to 3 gives one to four edits.
    /// </summary>
    private const int MaxEdits = 4;

    /// <summary>
    /// Kept as JSON text, so that the list can hold numbers outside a double's range, such as
    /// 1e999.
    /// </summary>
    private static readonly string[] ExtremeNumbers =
    [
        "0", "-1", "1", "2", "3", "7", "13", "17", "0.4", "1e-30", "-0.0", "255", "99999", "2147483647", "-2147483648",
        "2000000000", "9223372036854775807", "-9223372036854775808", "3155378975999999999", "3e38", "-3e38", "1e999",
    ];

    private static readonly string[] StrangeValues =
        ["null", "true", "false", "\"\"", "\"NaN\"", "\"1.0.0\"", "\"1.7.1r\"", "\"99.0\"", "[]", "{}", "[null]", "[{}]", "[[]]"];

    /// <summary>What has been done, in words.</summary>
    public List<string> Edits { get; } = [];

    /// <summary>
    /// Needs at least one byte: all the variants are built before one is drawn, and the bit flip
    /// reads bytes[at].
    /// </summary>
    public byte[] DamageBytes(byte[] bytes)
    {
        // The stretch is 1 to 63 bytes; where it runs past the end, "stretch lost" just drops the
        // rest.
        var (at, length) = (random.Next(bytes.Length), random.Next(1, 64));
        var noise = new byte[length];
        random.NextBytes(noise);
        var (edit, damaged) = random.Pick<(string, byte[])>(
        [
            ("cut off", bytes[..at]),
            ("bit flipped", [.. bytes[..at], (byte)(bytes[at] ^ 1 << random.Next(8)), .. bytes[(at + 1)..]]),
            ("noise put in", [.. bytes[..at], .. noise, .. bytes[at..]]),
            ("stretch lost", [.. bytes[..at], .. bytes.Skip(at + length)]),
            ("tail zeroed", [.. bytes[..at], .. new byte[bytes.Length - at]]),
            ("emptied", []),
        ]);
        Edits.Add($"{edit} at {at}");
        return damaged;
    }

    /// <summary>
    /// Bytes that are no longer valid UTF-8 decode to replacement characters, so the text may
    /// differ by more than the edit noted.
    /// </summary>
    public string DamageText(string text) => Encoding.UTF8.GetString(DamageBytes(Encoding.UTF8.GetBytes(text)));

    public string DamageStructure(string json) => Edit(json, _ => true, Restructure);

    public string DamageNumbers(string json) => Edit(
        json,
        node => node.GetValueKind() == JsonValueKind.Number,
        (node, _) => Replace(node, JsonNode.Parse(random.Pick(ExtremeNumbers))));

    private string Edit(string json, Func<JsonNode, bool> isFit, Action<JsonNode, JsonNode> edit)
    {
        var root = JsonNode.Parse(json)!;
        // The tree is walked afresh each round, since an earlier edit may have removed or added
        // nodes.
        for (var edits = random.Next(MaxEdits); edits >= 0; edits--)
        {
            // By key first, or the hundreds of vertices and stocks would take nearly every hit.
            var byKey = Descendants(root).Where(isFit).GroupBy(KeyOf).ToList();
            if (byKey.Count > 0)
                edit(random.Pick([.. random.Pick(byKey, key => key.Max(Interest))], Interest), root);
        }
        return root.ToJsonString();
    }

    private void Restructure(JsonNode node, JsonNode root)
    {
        // Of five draws, 0 puts in a strange value and 3 or 4 copy a similar node. An array item
        // is doubled on 1 and removed on 2; an object's entry is removed on both, as a key cannot
        // stand twice.
        switch (random.Next(5), node.Parent)
        {
            case (0, _):
                Replace(node, JsonNode.Parse(random.Pick(StrangeValues)));
                break;
            case (1, JsonArray list):
                Edits.Add($"{node.GetPath()} doubled");
                list.Add(node.DeepClone());
                break;
            case (2, JsonArray list):
                Edits.Add($"{node.GetPath()} removed");
                list.Remove(node);
                break;
            case (1 or 2, JsonObject record):
                Edits.Add($"{node.GetPath()} removed");
                record.Remove(node.GetPropertyName());
                break;
            default:
                // The node is like itself, so there is at least one choice. The clone is needed
                // because a JsonNode can have only one parent.
                Replace(node, random.Pick([.. Descendants(root).Where(other => IsLike(other, node))], Interest).DeepClone());
                break;
        }
    }

    private void Replace(JsonNode node, JsonNode? value)
    {
        // Noted before the assignment, which detaches the node and with it loses the path.
        Edits.Add($"{node.GetPath()} = {string.Concat((value?.ToJsonString() ?? "null").Take(60))}");
        if (node.Parent is JsonArray list)
            list[node.GetElementIndex()] = value;
        else
            node.Parent![node.GetPropertyName()] = value;
    }

    /// <summary>A weight that favours a filled cargo record, whose keys must agree, over the empty ones.</summary>
    private static double Interest(JsonNode node) =>
        (node as JsonObject)?["amount"] is { } amount ? amount.ToJsonString() == "0" ? 0.2 : 2
        : node.Parent is { } parent ? Interest(parent)
        : 0.5;

    /// <summary>Another truck's load, say, or any other flag: a value that reads well in the wrong place.</summary>
    private static bool IsLike(JsonNode one, JsonNode other) =>
        one is JsonValue && other is JsonValue && one.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? other.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            : KeyOf(one).Split('.')[^1] == KeyOf(other).Split('.')[^1];

    /// <summary>
    /// Drops the digits so that items of one list share a key: $.trucks[12].fuel and
    /// $.trucks[3].fuel both give $.trucks[].fuel.
    /// </summary>
    private static string KeyOf(JsonNode node) => string.Concat(node.GetPath().Where(letter => !char.IsDigit(letter)));

    /// <summary>
    /// Leaves out the starting node, so what Edit picks has a parent, and JSON nulls, which are
    /// null references here.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        ((node as JsonObject)?.Select(entry => entry.Value) ?? node as JsonArray ?? [])
            .OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
}
