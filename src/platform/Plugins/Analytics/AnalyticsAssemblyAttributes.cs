using System.Runtime.CompilerServices;

// The store's tests open a database the way a write-protected file is opened.
[assembly: InternalsVisibleTo("Plugins.Tests")]

namespace KnockoutLeague.Plugins.Analytics;
