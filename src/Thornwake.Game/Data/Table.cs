namespace SOTable;

/// <summary>Authored records in order, looked up by key through a map that is built on the first query.</summary>
public abstract class Table<TKey, TRecord>
    where TKey : notnull
    where TRecord : TableRecord
{
    private Dictionary<TKey, TRecord>? dic;

    /// <summary>Finds a record of the table by key.</summary>
    public interface IDataGetter
    {
        TRecord? Get(TKey key);
    }

    public TRecord[] Items { get; init; } = [];

    public int mVersion { get; private set; } = 1;

    public IDataGetter DataGetterObject => field ??= new DataGetter(Get);

    /// <summary>In authored order; of several records with one key, the first.</summary>
    protected Dictionary<TKey, TRecord> All => dic ?? SetDic();

    public void Reset() => mVersion++;

    /// <summary>Builds the lookup anew and stamps every record with the table's version.</summary>
    protected Dictionary<TKey, TRecord> SetDic()
    {
        dic = [];
        var key = TableRecord.KeyOf(typeof(TRecord));
        foreach (var record in Items)
        {
            dic.TryAdd((TKey)key.GetValue(record.Init(mVersion))!, record);
        }

        return dic;
    }

    protected TRecord? Get(TKey key) => All.GetValueOrDefault(key);

    private sealed class DataGetter(Func<TKey, TRecord?> get) : IDataGetter
    {
        public TRecord? Get(TKey key) => get(key);
    }
}
