using System.Globalization;
using System.Text;

namespace Haulway.Foundation;

/// <summary>Text codecs. They deter a casual edit and protect nothing.</summary>
public static class B64X
{
    /// <summary>New at each start, so what <see cref="Encrypt(string)"/> makes can be read only in the same run.</summary>
    public static readonly byte[] Key = Guid.NewGuid().ToByteArray();

    public static string ToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string FromBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public static string ToDoubleBase64(string text) => ToBase64(ToBase64(text));

    public static string FromDoubleBase64(string text) => FromBase64(FromBase64(text));

    public static string Encrypt(int value) => Encrypt(value.ToString(CultureInfo.InvariantCulture));

    public static string Encrypt(string text) => Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(text)));

    public static int DecryptToInt(string text) => int.Parse(DecryptToString(text), CultureInfo.InvariantCulture);

    public static string DecryptToString(string text) => Encoding.UTF8.GetString(Encode(Convert.FromBase64String(text)));

    /// <summary>XOR with the repeating key, which is its own inverse.</summary>
    public static byte[] Encode(byte[] bytes) => [.. bytes.Select((value, i) => (byte)(value ^ Key[i % Key.Length]))];
}
