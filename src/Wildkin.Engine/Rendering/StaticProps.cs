using Wildkin.Engine.Core;

namespace Wildkin.Engine.Rendering;

/// <summary>
/// Marks an area's prop holder: every model below it stands still for the life of the scene, so the
/// renderer may merge them into a few meshes when the scene is built and draw the area as one, for
/// as long as the holder is active. Nothing below it is ever moved, hidden or removed on its own.
/// </summary>
public sealed class StaticProps : Component;
