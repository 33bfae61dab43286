namespace DataModel;

/// <summary>Where the configuration rules report a data problem; lines start with the reporting class and "&gt;".</summary>
public interface IConfigLog
{
    void Warning(string message);

    void Error(string message);
}
