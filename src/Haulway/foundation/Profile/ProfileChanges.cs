using System.Globalization;
using System.Text.Json.Nodes;

namespace Haulway.Foundation;

/// <summary>
/// What changed between two texts of a saved record, in words for the log: "secureMoney: -5 → 0", "savedVehicles: record 99
/// dropped". Records in a list are matched by their id.
/// </summary>
internal static class ProfileChanges
{
    private const int MaxShownLength = 40;

    /// <param name="before">The record as it was.</param>
    /// <param name="after">The record as it is.</param>
    /// <param name="skipFilledKeys">
    /// Leave out keys that only the record as it is has: reading fills in a key that the text lacks with its default. A key that
    /// reading skipped, since no field has its name, is still a change: its value is lost.
    /// </param>
    public static List<string> Between(string before, string after, bool skipFilledKeys = false)
    {
        var changes = new List<string>();
        if (before != after)
            Compare("", JsonNode.Parse(before), JsonNode.Parse(after), skipFilledKeys, changes);
        return changes;
    }

    private static void Compare(string path, JsonNode? before, JsonNode? after, bool skipFilledKeys, List<string> changes)
    {
        switch (before, after)
        {
            case (JsonObject was, JsonObject @is):
                foreach (var (key, value) in was)
                {
                    if (@is.TryGetPropertyValue(key, out var now))
                        Compare(Join(path, key), value, now, skipFilledKeys, changes);
                    else
                        changes.Add($"{Join(path, key)}: dropped");
                }
                foreach (var (key, value) in @is)
                {
                    if (!skipFilledKeys && !was.ContainsKey(key))
                        changes.Add($"{Join(path, key)}: {Shown(value)} added");
                }
                break;
            case (JsonArray was, JsonArray @is) when was.Concat(@is).Any() && was.Concat(@is).All(IsRecordWithId):
                CompareRecords(path, was, @is, skipFilledKeys, changes);
                break;
            case (JsonArray was, JsonArray @is) when was.Count == @is.Count:
                for (var i = 0; i < was.Count; i++)
                    Compare($"{path}[{i}]", was[i], @is[i], skipFilledKeys, changes);
                break;
            default:
                if (!AreSame(before, after))
                    changes.Add($"{path}: {Shown(before)} → {Shown(after)}");
                break;
        }
    }

    private static void CompareRecords(string path, JsonArray before, JsonArray after, bool skipFilledKeys, List<string> changes)
    {
        var unmatched = after.ToList();
        foreach (var record in before)
        {
            var id = IdOf(record);
            var match = unmatched.Find(other => AreSame(IdOf(other), id));
            if (match is null)
            {
                changes.Add($"{path}: record {Shown(id)} dropped");
                continue;
            }
            unmatched.Remove(match);
            Compare($"{path}[{Shown(id)}]", record, match, skipFilledKeys, changes);
        }
        foreach (var record in unmatched)
            changes.Add($"{path}: record {Shown(IdOf(record))} added");
    }

    private static bool IsRecordWithId(JsonNode? node) =>
        node is JsonObject record && (record["id"] ?? record["_id"]) is not null;

    private static JsonNode? IdOf(JsonNode? record) => record!["id"] ?? record["_id"];

    private static bool AreSame(JsonNode? one, JsonNode? other) =>
        one is JsonValue && other is JsonValue && TryNumber(one, out var a) && TryNumber(other, out var b)
            ? a == b
            : JsonNode.DeepEquals(one, other);

    private static bool TryNumber(JsonNode node, out double number) =>
        double.TryParse(node.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    private static string Join(string path, string key) => path == "" ? key : $"{path}.{key}";

    private static string Shown(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= MaxShownLength ? text : text[..MaxShownLength] + "…";
    }
}
