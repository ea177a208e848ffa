/*
 * Checks that loading the cargo kinds fails with a telling message when a content file is wrong.
 * Each case copies a small set of files into a folder of its own, with one line altered.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Tests.Engine;

namespace Haulway.Tests.Driving;

public class CargoKindsTests : EngineTest
{
    /// <summary>
    /// The altered id 14 clashes with Milk, which is read after Gravel; a solid kind needs a
    /// piece.svg, which is not copied.
    /// </summary>
    [Theory]
    [InlineData("looseAngle: 20", "looseAngle: 26", "looseAngle must be 25 or less")]
    [InlineData("massFactor: 1.6", "", "needs the key \"massFactor\"")]
    [InlineData("id: 3", "id: 0", "id must be above 0")]
    [InlineData("id: 3", "id: 14", "the id 14 already belongs to Gravel")]
    [InlineData("kind: Loose", "kind: Solid", "piece.svg")]
    public void A_kind_that_could_not_be_played_is_refused(string line, string replacement, string complaint)
    {
        var content = Path.Combine(Application.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "cargo/Gravel"));
        string[] files = ["cargo/Gravel.yaml", "cargo/Gravel/heap.svg", "cargo/Gravel/particle.svg", "cargo/Milk.yaml"];
        foreach (var file in files)
            File.WriteAllText(Path.Combine(content, file), ContentFolder.ReadText(file).Replace(line, replacement));
        // Switched only after the copying, which reads the files through the former root.
        ContentFolder.Root = content;

        Assert.Contains(complaint, Assert.Throws<ContentException>(CargoKinds.Load).Message);
    }
}
