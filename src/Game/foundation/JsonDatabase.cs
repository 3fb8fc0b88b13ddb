using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// The base of a data table that loads itself from "JsonData/" when it is created. A table derives what the file does
/// not hold, reports bad records to the log, and restores what it keeps in stored settings before its first frame.
/// </summary>
public abstract class JsonDatabase<T> : Component
{
    /// <summary>The first table of this kind created; a later one does not replace it.</summary>
    public static JsonDatabase<T>? Instance => Sole<JsonDatabase<T>>.Instance;

    /// <summary>The resource name below "JsonData/", set up in the scene.</summary>
    public string jsonDataFileName = "";

    /// <summary>The records in file order; none when the resource is missing.</summary>
    public T[]? datas;

    protected override void OnCreated()
    {
        Sole<JsonDatabase<T>>.Claim(this);
        datas = JsonArray<T>.GetJsonArray("JsonData/" + jsonDataFileName);
        if (datas is null)
            return;
        foreach (var data in datas)
            InitialiseAdditionalData(data);
        foreach (var data in datas)
            CheckDataError(data);
    }

    protected override void OnStarted() => LoadSaveData();

    public virtual void LoadSaveData()
    {
    }

    public virtual void InitialiseAdditionalData(T data)
    {
    }

    public virtual void CheckDataError(T data)
    {
    }

    /// <summary>A uniformly random record; none from an empty or missing table.</summary>
    public T? GetRandomData() => datas is null ? default : Utils.GetRandom(datas);
}
