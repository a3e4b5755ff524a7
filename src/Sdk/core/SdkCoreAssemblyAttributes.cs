using System.Runtime.CompilerServices;

// The tests drive single configuration readings and the console's lists directly.
[assembly: InternalsVisibleTo("Game.Tests")]
[assembly: InternalsVisibleTo("Sdk.Tests")]

namespace KnockoutLeague.Sdk.Core;
