namespace Haulway.Services;

/// <summary>One picture of a video: red, green, blue and alpha for each pixel, top row first.</summary>
public readonly record struct VideoFrame(byte[] rgba, int width, int height);
