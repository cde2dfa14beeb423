namespace Wildkin.Desktop.Tests.Window;

/// <summary>
/// The test classes that draw share one <see cref="GlWindow"/>: a second window opened after the
/// first closed can find the GL library unloaded under it and take the test host down.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GlCollection : ICollectionFixture<GlWindow>
{
    public const string Name = "GL window";
}
