using Haulway.Engine;

namespace Haulway.Driving;

public sealed partial class LiquidCargoBehaviour
{
    /// <summary>A surface of columns, each a damped spring that tugs at its neighbours. Speeds are per physics step.</summary>
    public struct Liquid(int columnCount, float maxPosition)
    {
        private const float Tension = 0.025f;
        private const float Dampening = 0.025f;
        private const float Spread = 0.25f;
        private const float RestingSpeed = 0.0001f;

        private readonly float[] leftDeltas = new float[columnCount];
        private readonly float[] rightDeltas = new float[columnCount];

        public Vertex[] vertices { get; set; } = new Vertex[columnCount];

        public readonly void Splash(int column, float velocity) => vertices[column].velocity += velocity;

        /// <summary>Moves the surface towards a level, and says whether it is still in motion.</summary>
        public readonly bool Step(float target)
        {
            // A trough can be no deeper than the room that is left for a crest.
            var floor = MathF.Max(0, target - (maxPosition - target));
            foreach (ref var vertex in vertices.AsSpan())
            {
                vertex.velocity += (target - vertex.position) * Tension - vertex.velocity * Dampening;
                vertex.position = Maths.Clamp(vertex.position + vertex.velocity, floor, maxPosition);
            }

            TugNeighbours();
            MoveNeighbours(floor);
            return Array.Exists(vertices, static vertex => MathF.Abs(vertex.velocity) >= RestingSpeed);
        }

        private readonly void TugNeighbours()
        {
            for (var i = 0; i < vertices.Length; i++)
            {
                if (i > 0)
                    vertices[i - 1].velocity += leftDeltas[i] = Spread * (vertices[i].position - vertices[i - 1].position);
                if (i < vertices.Length - 1)
                    vertices[i + 1].velocity += rightDeltas[i] = Spread * (vertices[i].position - vertices[i + 1].position);
            }
        }

        private readonly void MoveNeighbours(float floor)
        {
            for (var i = 0; i < vertices.Length; i++)
            {
                if (i > 0)
                    vertices[i - 1].position += leftDeltas[i];
                if (i < vertices.Length - 1)
                    vertices[i + 1].position += rightDeltas[i];
                vertices[i].position = Maths.Clamp(vertices[i].position, floor, maxPosition);
            }
        }

        public record struct Vertex(float position, float velocity);
    }
}
