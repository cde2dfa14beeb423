namespace Wildkin.Desktop.Tests.Window;

/// <summary>
/// Every test class that draws in process shares the one <see cref="GlWindow"/>: raylib has a single
/// window per process, so two classes each opening theirs side by side would tear it down under each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GlWindowCollection : ICollectionFixture<GlWindow>
{
    public const string Name = "GL window";
}
