namespace Zentharo.Platform;

/// <summary>Runs a service's requests one after another, in the order asked.</summary>
internal sealed class RequestQueue
{
    private Task last = Task.CompletedTask;

    public async Task<T> Run<T>(Func<Task<T>> request)
    {
        var done = new TaskCompletionSource();
        var previous = last;
        last = done.Task;
        try
        {
            await previous;
            return await request();
        }
        finally
        {
            done.SetResult();
        }
    }
}
