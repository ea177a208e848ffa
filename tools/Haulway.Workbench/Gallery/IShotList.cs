namespace Haulway.Workbench;

/// <summary>A feature's pictures. The gallery finds every such class by itself.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
