namespace Haulway.Workbench;

/// <summary>Something that the bench measures. Of each, less is better.</summary>
internal sealed record Figure(string Name, int Decimals)
{
    /// <summary>A whole physics step with the game's components, over the physics library's own step within it.</summary>
    public static readonly Figure StepRatio = new("step_ratio", 2);

    /// <summary>The median frame, over that of three full-screen textured layers.</summary>
    public static readonly Figure FrameRatio = new("frame_ratio", 2);

    public static readonly Figure FrameP99Ms = new("frame_p99_ms", 1);

    /// <summary>Managed allocation on all threads.</summary>
    public static readonly Figure AllocBytesPerFrame = new("alloc_bytes_per_frame", 0);

    /// <summary>The slowest change to a scene that has been shown before, up to the end of its first drawn frame.</summary>
    public static readonly Figure SceneChangeMs = new("scene_change_ms", 0);

    public static readonly Figure RssMb = new("rss_mb", 0);

    /// <summary>Live memory late in a long session over that early in it.</summary>
    public static readonly Figure MemoryGrowth = new("memory_growth", 3);

    // What the reported figures are made of, or sit beside; told for each scene only.
    public static readonly Figure StepMs = new("step_ms", 3);
    public static readonly Figure FrameMedianMs = new("frame_median_ms", 2);
    public static readonly Figure FrameWorstMs = new("frame_worst_ms", 1);
    public static readonly Figure LayersMedianMs = new("layers_median_ms", 2);
    public static readonly Figure CopiedLayersMedianMs = new("copied_layers_median_ms", 2);
    public static readonly Figure FirstVisitMs = new("first_visit_ms", 0);
    public static readonly Figure LiveManagedMb = new("live_managed_mb", 1);

    public static IReadOnlyList<Figure> Reported =>
        [StepRatio, FrameRatio, FrameP99Ms, AllocBytesPerFrame, SceneChangeMs, RssMb, MemoryGrowth];
}
