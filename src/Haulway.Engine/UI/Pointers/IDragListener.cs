namespace Haulway.Engine.UI;

/// <summary>Hears drags that start on its object or below it. A click on the same object comes before the drag's end.</summary>
public interface IDragListener
{
    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}
