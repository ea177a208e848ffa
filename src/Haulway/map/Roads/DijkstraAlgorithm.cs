namespace Haulway.WorldMap;

/// <summary>
/// The shortest distances from one vertex of a graph. An edge counts both ways; a weight of 0 or less is no edge.
/// </summary>
public sealed class DijkstraAlgorithm
{
    public DijkstraAlgorithm(float[,] weights, int n, int start)
    {
        Distances = [.. Enumerable.Repeat(float.PositiveInfinity, n)];
        Distances[start] = 0;

        var queue = Enumerable.Range(0, n).ToList();
        while (queue.Count > 0)
        {
            var from = queue.Aggregate((nearest, vertex) => Distances[vertex] <= Distances[nearest] ? vertex : nearest);
            queue.Remove(from);
            for (var to = 0; to < n; to++)
            {
                var weight = weights[from, to] > 0 ? weights[from, to] : weights[to, from];
                if (weight > 0)
                    Distances[to] = Math.Min(Distances[to], weight + Distances[from]);
            }
        }
    }

    /// <summary>By vertex; infinite for one that cannot be reached.</summary>
    public float[] Distances { get; }
}
