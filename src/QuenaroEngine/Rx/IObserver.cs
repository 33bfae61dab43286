/*
 * Receives the values, errors and completion that an observable pushes.
 */
namespace _Rx;

public interface IObserver<TValue>
{
    void OnNext(TValue value);
    void OnError(Exception exception);
    void OnComplete();
}
