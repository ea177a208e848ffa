using System.Diagnostics.CodeAnalysis;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Foundation;

/// <summary>Looks up every text the player sees in the table of the current language.</summary>
public static class Localization
{
    private const string ResourceFolder = "Localization/";

    private static LocalizationObject? localizationObject;
    private static DeviceLanguage _currentLanguage;

    /// <summary>The language asked for last, also when it has no table and English stands in.</summary>
    public static DeviceLanguage currentLanguage
    {
        get => _currentLanguage;
        set
        {
            if (value == _currentLanguage)
                return;
            if (localizationObject is not null)
                Resources.Unload(localizationObject);
            Init(value);
        }
    }

    /// <summary>The languages that have a table.</summary>
    public static List<DeviceLanguage> availableLanguages =>
        [.. Enum.GetValues<DeviceLanguage>().Where(language => ContentFolder.Exists($"{LocalizationObject.Folder}/{language}"))];

    public static void RegisterTables() => Resources.RegisterFolder(ResourceFolder, LocalizationObject.Read);

    /// <summary>What a language that has a table calls itself.</summary>
    public static string NameOf(DeviceLanguage language)
    {
        var table = Resources.Load<LocalizationObject>(ResourceFolder + language);
        table.Init();
        return table.items["LanguageName"];
    }

    [MemberNotNull(nameof(localizationObject))]
    public static void Init(DeviceLanguage language)
    {
        localizationObject = Resources.Find<LocalizationObject>(ResourceFolder + language)
            ?? Resources.Load<LocalizationObject>(ResourceFolder + DeviceLanguage.English);
        localizationObject.Init();
        _currentLanguage = language;
    }

    /// <summary>A key that the table lacks is an error: every table holds every key.</summary>
    public static string GetString(string key) => localizationObject!.items[key].Replace(@"\n", "\n");

    /// <summary>
    /// Replaces "{0}", "{1}" and so on as plain text; there is no format syntax. A number is written in its shortest form, as the
    /// system's regional format writes it.
    /// </summary>
    public static string GetString(string key, params object[] values)
    {
        var text = GetString(key);
        for (var i = 0; i < values.Length; i++)
        {
            var value = values[i] is IFormattable number ? number.ToString(null, Numbers.culture) : values[i].ToString();
            text = text.Replace($"{{{i}}}", value);
        }
        return text;
    }
}
