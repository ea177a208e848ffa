namespace Haulway.Engine.Content;

/// <summary>A content file is missing or wrong. The message is one line: the file, the line and what was expected.</summary>
public sealed class ContentException(string file, long line, string problem)
    : Exception($"{file}{(line > 0 ? $":{line}" : "")}: {problem.ReplaceLineEndings(" ")}")
{
    public ContentException(string file, string problem) : this(file, 0, problem) { }
}
