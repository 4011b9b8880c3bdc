[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Platform.Tests")]
