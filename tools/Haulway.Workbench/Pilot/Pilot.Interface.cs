using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Workbench;

// The pilot's eyes. A control is named by its object, "Accept", with any of its ancestors in front: "Dialog/Accept".
public sealed partial class Pilot
{
    // A player waits a moment for a button to appear before giving up on it.
    private const double ControlPatienceSeconds = 2;
    private const int MaxScrollNotches = 100;

    /// <summary>Every text on the active interface, without its tags.</summary>
    public IEnumerable<string> Texts => Scenes.FindAll<Label>().Select(label => label.PlainText).Where(text => text != "");

    /// <summary>Whether some text on the active interface holds this one.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Pilot WaitForText(string text, double seconds = DefaultPatienceSeconds) =>
        TryWaitUntil(() => Shows(text), seconds)
            ? this
            : throw new PilotException($"\"{text}\" did not appear in scene {Scene}, which shows: {string.Join(" | ", Texts)}");

    /// <summary>The active objects of that name.</summary>
    public List<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. Scenes.Roots.Where(root => root.IsActive).SelectMany(root => root.Tree()).Where(node => Matches(node, names))];
    }

    public SceneObject Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new PilotException($"Nothing named {path} is shown in scene {Scene}.");

    public bool IsShown(string path) => FindAll(path).Count > 0;

    /// <summary>The texts at and under an object, joined by spaces.</summary>
    public string TextOf(string path) => string.Join(" ", Find(path).GetAllInChildren<Label>().Select(label => label.PlainText));

    /// <summary>Whether a control of that name is shown, enabled and not covered.</summary>
    public bool CanTap(string path) => FindAll(path).Any(CanTap);

    public bool CanTap(SceneObject control) => PointerReach.ObstacleTo(control) == null;

    /// <summary>Clicks the first control of that name that a player could, scrolling to it if need be.</summary>
    public Pilot Tap(string path) => TapAt(PointOf(path));

    public Pilot Tap(SceneObject control) => TapAt(PointOf(control));

    /// <summary>Taps the control in one row, counted from 0, of the list whose rows hold such controls.</summary>
    public Pilot TapInRow(int row, string name) =>
        TapAt(PointOf(() => RowsHolding(name).Skip(row).Take(1).SelectMany(Named(name)).ToList(), $"{name} in row {row}"));

    /// <summary>Accepts the dialog or reward that is in front.</summary>
    public Pilot Accept() => Tap("Accept");

    /// <summary>Puts the mouse down on a control and leaves it there, until <see cref="MouseUp"/>.</summary>
    public Pilot MouseDown(string path) => MouseDown(PointOf(path));

    /// <summary>Drags a slider's handle to a value.</summary>
    public Pilot Slide(string path, float value)
    {
        var slider = Reach(() => FindAll(path), path).RequireInChildren<Slider>();
        return Drag(slider.ScreenPointOf(slider.Value), slider.ScreenPointOf(value)).Frames();
    }

    /// <summary>A pixel at which a pointer reaches the control. Throws when there is none.</summary>
    public Vector2 PointOf(string path) => PointOf(() => FindAll(path), path);

    public Vector2 PointOf(SceneObject control) => PointOf(() => [control], control.Name);

    private Vector2 PointOf(Func<List<SceneObject>> find, string what) => PointerReach.FreePointOf(Reach(find, what))!.Value;

    private SceneObject Reach(Func<List<SceneObject>> find, string what)
    {
        if (!find().Any(CanTap) && find().FirstOrDefault() is { } first)
            ScrollTo(first);
        if (TryWaitUntil(() => find().Any(CanTap), ControlPatienceSeconds))
            return find().First(CanTap);
        var obstacles = find().Select(control => $"{control} is {PointerReach.ObstacleTo(control)}")
            .DefaultIfEmpty("it is not shown");
        throw new PilotException($"Cannot tap {what} in scene {Scene}: {string.Join("; ", obstacles)}.");
    }

    private void ScrollTo(SceneObject control)
    {
        if (control.GetInParents<ScrollView>() is not { } list || control.Get<Element>() is not { } element)
            return;
        var view = list.Object.Require<Element>().ScreenRect;
        MoveMouse(view.Center);
        for (var i = 0; i < MaxScrollNotches && !view.Contains(element.ScreenRect.Center); i++)
            Wheel(element.ScreenRect.Center.Y > view.Center.Y ? 1 : -1);
    }

    /// <summary>The active rows of the list: siblings that each hold such a control, whether or not they show it.</summary>
    private IEnumerable<SceneObject> RowsHolding(string name)
    {
        for (var row = FindAll(name).FirstOrDefault(); row?.Parent != null; row = row.Parent)
        {
            var rows = row.Parent.Children
                .Where(child => child.Tree(includeInactive: true).Any(node => node.Name == name)).ToList();
            if (rows.Count > 1)
                return rows.Where(child => child.IsActive);
        }
        return FindAll(name);
    }

    private static Func<SceneObject, IEnumerable<SceneObject>> Named(string name) =>
        root => root.Tree().Where(node => node.Name == name);

    private static bool Matches(SceneObject node, string[] names)
    {
        var unmatched = names.Length - 1;
        if (node.Name != names[unmatched])
            return false;
        for (var ancestor = node.Parent; ancestor != null && unmatched > 0; ancestor = ancestor.Parent)
        {
            if (ancestor.Name == names[unmatched - 1])
                unmatched--;
        }
        return unmatched == 0;
    }
}
