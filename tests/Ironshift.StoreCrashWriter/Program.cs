using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;

// Writes k0 = 0, k1 = 1, ... into the store given as the argument and prints each index once SetInt has
// returned, until the durability test kills it.
if (args.Length != 1)
    return 2;

Log.Shared.WriteToStandardError = false;
using var store = ProgressStore.Open(args[0]);
for (var i = 0; i < 10_000_000; i++)
{
    store.SetInt(ProgressKeys.Derived("k", i), i);
    Console.Out.WriteLine(i);
}

return 0;
