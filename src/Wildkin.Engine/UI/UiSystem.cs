using Wildkin.Engine.Core;

namespace Wildkin.Engine.UI;

public sealed class UiSystem
{
    private readonly Runtime _runtime;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    internal void ProcessInput() => _ = _runtime;
}
