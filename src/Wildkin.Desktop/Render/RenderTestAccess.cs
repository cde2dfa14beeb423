using System.Runtime.CompilerServices;

// The scene walk and the layers' bookkeeping are internal; their tests sit in the desktop test project.
[assembly: InternalsVisibleTo("Wildkin.Desktop.Tests")]
