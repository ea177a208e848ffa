/*
 * Holds one action as read from the bindings file; InputActions calls ToAxis on it, and on
 * Vertical if present, to build the axes an InputAction reads.
 */
using Haulway.Engine.Content;

namespace Haulway.Engine.Input;

/// <summary>An action as the bindings file writes it.</summary>
internal sealed class ActionDefinition
{
    public required ContentName[] Controls { get; init; }

    public ContentName[] Opposite { get; init; } = [];

    public ProcessorDefinition? Processor { get; init; }

    public ActionDefinition? Vertical { get; init; }

    public InputAxis ToAxis() => new(Parse(Controls), Parse(Opposite), Processor?.Create());

    private static InputBinding[] Parse(ContentName[] paths) => Array.ConvertAll(paths, InputBinding.Parse);

    internal sealed class ProcessorDefinition
    {
        public required ContentName Name { get; init; }

        public required float Amount { get; init; }

        /// <summary>
        /// Looked up while the file loads, so the processor must be registered before then.
        /// </summary>
        public IInputProcessor Create() => Name.Resolve(InputActions.Processors)(Amount);
    }
}
