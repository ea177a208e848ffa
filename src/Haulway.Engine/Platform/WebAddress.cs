using System.Diagnostics.CodeAnalysis;

namespace Haulway.Engine.Platform;

/// <summary>Tells addresses on the web from everything else that parses as an address.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
