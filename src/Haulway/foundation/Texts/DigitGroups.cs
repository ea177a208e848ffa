using System.Globalization;

namespace Haulway.Foundation;

/// <summary>Writes long numbers in groups of three with a space between, which reads the same in every language.</summary>
public static class DigitGroups
{
    private static readonly NumberFormatInfo s_numberFormatInfo = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = " " });

    public static string Format(long value) => value.ToString("N0", s_numberFormatInfo);
}
