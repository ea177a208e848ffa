using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Tests.Engine;

/// <summary>What one test changes must not reach the next, which may not even start an engine.</summary>
public sealed class EngineTestTests
{
    [Fact]
    public void A_test_that_moves_the_content_folder_leaves_it_where_it_was()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");

        using (var test = new MovingTest())
        {
            test.Move();
            Assert.NotEqual(shipped, ContentFolder.Root);
        }

        Assert.Equal(shipped, ContentFolder.Root);
    }

    private sealed class MovingTest : EngineTest
    {
        public void Move() => ContentFolder.Root = Application.DataFolder;
    }
}
