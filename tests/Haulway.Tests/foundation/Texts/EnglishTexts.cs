using System.Text.RegularExpressions;
using Haulway.Foundation;

namespace Haulway.Tests.Foundation;

/// <summary>Reads the English table backwards: from the words on a label to the keys they were put together from.</summary>
internal sealed class EnglishTexts
{
    private readonly Dictionary<string, string> texts = LocalizationObject.Read(nameof(DeviceLanguage.English))!.itemCollections
        .SelectMany(collection => collection.items).ToDictionary(item => item.key, item => item.value);

    private readonly Dictionary<string, string[]> keysByWords = [];
    private readonly Dictionary<string, Regex> patterns;

    public EnglishTexts() => patterns = texts.ToDictionary(text => text.Key, text => PatternOf(text.Value));

    public IEnumerable<string> KeysLongerThan(int length) => texts.Keys.Where(key => texts[key].Length > length);

    public string[] KeysIn(string words) => keysByWords.TryGetValue(words, out var keys)
        ? keys
        : keysByWords[words] = [.. patterns.Keys.Where(key => patterns[key].IsMatch(words))];

    /// <summary>Matches the text as whole words, with anything in place of its placeholders and line breaks.</summary>
    private static Regex PatternOf(string text) => new(
        $@"(?<!\p{{L}}){string.Join(".*", Regex.Split(text.Trim(), @"\{\d\}|\\n").Select(Regex.Escape))}(?!\p{{L}})",
        RegexOptions.Singleline);
}
