namespace Haulway.Engine.UI;

/// <summary>Hears a pointer go down and up again on its object or below it.</summary>
public interface IClickListener
{
    void OnClick(Pointer pointer);
}
