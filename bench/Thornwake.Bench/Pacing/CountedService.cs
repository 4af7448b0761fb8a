namespace Thornwake.Bench;

/// <summary>An account service that knows whether any call it was sent is still unanswered.</summary>
internal sealed class CountedService(IAccountService inner) : IAccountService
{
    private int unanswered;

    public bool IsAnswered => Volatile.Read(ref unanswered) == 0;

    public void Send(AccountCall call, string request, Action<ServiceAnswer> answer)
    {
        Interlocked.Increment(ref unanswered);
        inner.Send(call, request, result =>
        {
            answer(result);
            Interlocked.Decrement(ref unanswered);
        });
    }
}
