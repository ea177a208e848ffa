using Haulway.Engine.Platform;

namespace Haulway.Foundation;

/// <summary>Reads the language tags that operating systems report, such as "de" or "zh-TW".</summary>
public static class LanguageCodes
{
    // In the order of DeviceLanguage.
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro",
        "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    public static DeviceLanguage ofDevice => Parse(Device.SystemLanguage);

    /// <summary>The language of a first start on a system of this language: Belarusian takes the Russian texts.</summary>
    public static DeviceLanguage ForNewPlayer(DeviceLanguage system) =>
        system == DeviceLanguage.Belarusian ? DeviceLanguage.Russian : system;

    public static DeviceLanguage Parse(string tag) => tag.ToLowerInvariant().Split('-', '_') switch
    {
        ["zh", "cn" or "sg" or "hans", ..] => DeviceLanguage.ChineseSimplified,
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => DeviceLanguage.ChineseTraditional,
        ["hi", ..] => DeviceLanguage.Hindi,
        ["nb" or "nn", ..] => DeviceLanguage.Norwegian,
        ["sr" or "hr" or "bs", ..] => DeviceLanguage.SerboCroatian,
        [var code, ..] when Array.IndexOf(Codes, code) is >= 0 and var index => (DeviceLanguage)index,
        _ => DeviceLanguage.Unknown,
    };

    /// <summary>A tag that <see cref="Parse"/> reads as the language.</summary>
    public static string TagOf(DeviceLanguage language) => language switch
    {
        DeviceLanguage.ChineseSimplified => "zh-CN",
        DeviceLanguage.ChineseTraditional => "zh-TW",
        DeviceLanguage.Hindi => "hi",
        DeviceLanguage.Unknown => "",
        _ => Codes[(int)language],
    };
}
