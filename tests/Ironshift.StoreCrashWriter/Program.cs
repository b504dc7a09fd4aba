using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;

// Writes k<first> = first, k<first+1> = first+1, ... into the store given as the first argument and prints each
// index once SetInt has returned, until the durability test kills it.
if (args.Length is < 1 or > 2)
    return 2;
var first = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;

Log.Shared.WriteToStandardError = false;
using var store = ProgressStore.Open(args[0]);
for (var i = first; i < int.MaxValue; i++)
{
    store.SetInt(ProgressKeys.Derived("k", i), i);
    Console.Out.WriteLine(i);
}

return 0;
