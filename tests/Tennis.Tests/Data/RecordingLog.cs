/*
 * Collects warnings and errors in one list, in call order, without severity.
 */
using DataModel;

namespace Tennis.Tests.Data;

internal sealed class RecordingLog : IConfigLog
{
    public List<string> Lines { get; } = [];

    public void Warning(string message) => Lines.Add(message);

    public void Error(string message) => Lines.Add(message);
}
