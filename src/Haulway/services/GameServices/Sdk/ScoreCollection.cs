namespace Haulway.Services;

/// <summary>Whose scores the SDK is asked for.</summary>
public enum ScoreCollection
{
    Public,
    Friends,
}
