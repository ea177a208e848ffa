using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>
/// A company's offer of one kind of cargo. Offers of the same kind are equal, whoever makes them and at what price.
/// </summary>
public sealed class Cargo(CargoData data) : IEquatable<Cargo>
{
    private readonly CargoData data = data;

    /// <summary>The price of a unit at full demand.</summary>
    public int baseCost { get; init; }

    /// <summary>The demand, which falls as the buyer's stock fills.</summary>
    public float neediness { get; set; } = 1;

    public int id => data.id;

    public string name => Localization.GetString(data.Name);

    /// <summary>The price of a unit now, truncated.</summary>
    public int cost => (int)(neediness * baseCost);

    public static bool operator ==(Cargo? left, Cargo? right) => Equals(left, right);

    public static bool operator !=(Cargo? left, Cargo? right) => !(left == right);

    public CargoData GetData() => data;

    /// <summary>A kind of another class is an invalid cast.</summary>
    public T GetData<T>() where T : CargoData => (T)data;

    public bool Equals(Cargo? other) => other is not null && other.data == data;

    public override bool Equals(object? other) => Equals(other as Cargo);

    public override int GetHashCode() => id;
}
