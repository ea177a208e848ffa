using System.Text.Json.Serialization;
using Haulway.Engine;
using Haulway.Foundation;

namespace FourthAnniversary;

/// <summary>A profile's progress in the anniversary's hunt for presents.</summary>
public sealed class FourthAnniversarySave : IJsonOnDeserialized
{
    [Saved] private bool _isAnnounced;
    [Saved] private long _startTimeTicks;
    [Saved] private bool[] _isLocationsCompleted = [];

    public FourthAnniversarySave(int locationCount, DateTime startDateTime)
    {
        _isLocationsCompleted = new bool[locationCount];
        this.startDateTime = startDateTime;
    }

    private FourthAnniversarySave() { }

    public bool isAnnounced
    {
        get => _isAnnounced;
        set => _isAnnounced = value;
    }

    /// <summary>The local time at which this profile first saw the event.</summary>
    public DateTime startDateTime
    {
        get => Clock.FromTicks(_startTimeTicks);
        set => _startTimeTicks = value.Ticks;
    }

    /// <summary>One flag for each location; empty in a profile that never took part.</summary>
    public bool[] isLocationsCompleted => _isLocationsCompleted;

    void IJsonOnDeserialized.OnDeserialized() => _isLocationsCompleted ??= [];
}
