namespace Haulway.Engine.UI;

/// <summary>Hears the mouse wheel turn over its object or below it.</summary>
public interface IWheelListener
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
