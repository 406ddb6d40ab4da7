using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Tests.Storage;

/// <summary>A real fault that stops a store from saving until it is disposed.</summary>
internal sealed class StoreFault : IDisposable
{
    private readonly SqliteConnection? holder;
    private readonly SmallDisk? disk;

    private StoreFault(SqliteConnection? holder, SmallDisk? disk)
    {
        this.holder = holder;
        this.disk = disk;
    }

    /// <summary>Another connection keeps a write transaction open on the store, or the store's small disk is filled.</summary>
    public static StoreFault Start(string fault, string path, SmallDisk? disk)
    {
        if (fault == "the disk is full")
        {
            disk!.Fill();
            return new StoreFault(null, disk);
        }
        var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using var command = holder.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return new StoreFault(holder, null);
    }

    public void Dispose()
    {
        holder?.Dispose();
        disk?.FreeSpace();
    }
}
