using System.Collections.Concurrent;

namespace Thornwake.Backend;

/// <summary>Runs an account service on a thread of its own, in the order of the calls, so that no frame waits.</summary>
public sealed class BackgroundService : IAccountService, IDisposable
{
    private readonly BlockingCollection<(AccountCall Call, string Request, Action<ServiceAnswer> Answer)> calls = [];
    private readonly AccountService service;
    private readonly Thread worker;

    public BackgroundService(AccountService service)
    {
        this.service = service;
        worker = new Thread(Serve) { Name = "Account service", IsBackground = true };
        worker.Start();
    }

    public void Send(AccountCall call, string request, Action<ServiceAnswer> answer) => calls.Add((call, request, answer));

    /// <summary>Finishes the calls already sent, so that leaving the game loses none.</summary>
    public void Dispose()
    {
        calls.CompleteAdding();
        worker.Join();
        service.Dispose();
    }

    private void Serve()
    {
        foreach (var (call, request, answer) in calls.GetConsumingEnumerable())
        {
            answer(Handle(call, request));
        }
    }

    private ServiceAnswer Handle(AccountCall call, string request)
    {
        try
        {
            return service.Handle(call, request);
        }
        catch (Exception fault)
        {
            // The transaction has been rolled back; ending the process would help nobody.
            return ServiceAnswer.Failed("The account service failed.", fault.Message);
        }
    }
}
