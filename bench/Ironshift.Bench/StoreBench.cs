/*
 * Measures a progress store on a database in a temporary folder, printing a line per figure. The
 * phases share one store and one key array, and their order matters: writes create the rows that
 * updates, reads and the comparison with a raw SQLite table then use. The locked phase comes last
 * because its exclusive transaction stays open until the block ends. The reopen is timed only
 * after that store is disposed, and the folder is deleted even when a phase throws.
 */
using System.Diagnostics;
using System.Globalization;
using Ironshift.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ironshift.Bench;

/// <summary>Times progress store writes, updates, reads and a reopen in a temporary folder.</summary>
public static class StoreBench
{
    private const int Writes = 5_000;
    private const int Reads = 1_000_000;
    private const int LockedWrites = 1_000;

    /// <summary>Runs the measurements and prints one line per figure.</summary>
    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var path = Path.Combine(folder, "progress.db");
            var keys = Enumerable.Range(0, Writes).Select(i => ProgressKeys.Derived("k", i)).ToArray();
            using (var store = ProgressStore.Open(path))
            {
                // Repeats one extra key so first-call costs fall outside the timed writes; that
                // key stays in the store.
                for (var i = 0; i < 200; i++)
                    store.SetInt("warmup", i);

                Report(output, "writes", "write", Writes, Time(() =>
                {
                    for (var i = 0; i < Writes; i++)
                        store.SetInt(keys[i], i);
                }));
                Report(output, "updates", "update", Writes, Time(() =>
                {
                    // Reading back and adding one makes each write change the stored value, so the
                    // figure covers a read plus a write.
                    for (var i = 0; i < Writes; i++)
                        store.SetInt(keys[i], store.GetInt(keys[i]) + 1);
                }));

                var sum = 0L;
                Report(output, "reads", "read", Reads, Time(() =>
                {
                    for (var i = 0; i < Reads; i++)
                        sum += store.GetInt(keys[i % Writes]);
                }));
                // Using the sum afterwards keeps the reads from being dropped as dead work.
                GC.KeepAlive(sum);

                using var raw = new RawStore(Path.Combine(folder, "raw.db"));
                // Fills the raw table first, so both sides of the comparison overwrite existing
                // rows.
                for (var i = 0; i < Writes; i++)
                    raw.SetInt(keys[i], i);
                // Each side writes a value it has not written before, so neither skips a write.
                var ours = 0;
                var reference = 0;
                // The key index is read before the increment: the first call writes 5001 to key 0,
                // above the 5000 that updates left at most.
                output.WriteLine(Ratios.Line("store: write vs a raw Microsoft.Data.Sqlite upsert", Ratios.Alternate(
                    () => store.SetInt(keys[ours % Writes], Writes + ++ours),
                    () => raw.SetInt(keys[reference % Writes], Writes + ++reference),
                    calls: 500,
                    warmUpCalls: 200)));

                // Another program holding the file: each write is held for a later retry instead of waiting.
                using var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
                // Disposed before the store, as usings unwind in reverse, so the lock is gone when
                // the store closes.
                holder.Open();
                using (var exclusive = holder.CreateCommand())
                {
                    exclusive.CommandText = "BEGIN EXCLUSIVE";
                    exclusive.ExecuteNonQuery();
                }
                Report(output, "writes while locked", "write", LockedWrites, Time(() =>
                {
                    for (var i = 0; i < LockedWrites; i++)
                    {
                        store.SetInt(keys[i], -i);
                        store.Tick();
                    }
                }));
            }

            var reopen = Stopwatch.StartNew();
            // Stops the watch inside the using, so closing the store is not counted.
            using (var store = ProgressStore.Open(path))
                reopen.Stop();
            // The extra key is the warm-up one: 5000 + 1 = 5001.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"store: open with {Writes + 1} keys, {reopen.Elapsed.TotalMilliseconds:F1} ms"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static TimeSpan Time(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return watch.Elapsed;
    }

    private static void Report(TextWriter output, string plural, string singular, int count, TimeSpan elapsed)
    {
        // For example, 5000 writes in 50 ms give 10 us each and 100000 per second.
        var micros = elapsed.TotalMicroseconds / count;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"store: {count} {plural}, {micros:F3} us/{singular}, {count / elapsed.TotalSeconds:F0} {plural}/s"));
    }
}
