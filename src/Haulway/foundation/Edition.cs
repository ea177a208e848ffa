namespace Haulway.Foundation;

/// <summary>
/// Which game an installation plays: the whole one, or the single guided delivery that is handed out as a present.
/// </summary>
public enum Edition { Standard, Gift }
