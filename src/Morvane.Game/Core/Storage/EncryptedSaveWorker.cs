namespace Morvane;

/// <summary>The envelopes of both files at one moment. They share nothing that the game can still change.</summary>
internal sealed record SaveSnapshot(Dictionary<string, object?> Local, Dictionary<string, object?> Cloud);

/// <summary>Writes one save at a time. Of the saves that wait for their turn, only the latest is written.</summary>
internal sealed class EncryptedSaveWorker(SaveFile localFile, SaveFile cloudFile, Log log)
{
    private SaveSnapshot? _waiting;
    private Task _writer = Task.CompletedTask;

    public void RunThreaded(SaveSnapshot snapshot)
    {
        if (Interlocked.Exchange(ref _waiting, snapshot) is null)
            _writer = _writer.ContinueWith(_ => EncryptAndWrite(), TaskScheduler.Default);
    }

    public void RunBlocking(SaveSnapshot snapshot)
    {
        Interlocked.Exchange(ref _waiting, snapshot);
        WaitUntilIdle();
        EncryptAndWrite();
    }

    public void WaitUntilIdle() => _writer.Wait();

    private void EncryptAndWrite()
    {
        if (Interlocked.Exchange(ref _waiting, null) is not { } snapshot)
            return;

        Write(localFile, snapshot.Local);
        Write(cloudFile, snapshot.Cloud);
    }

    private void Write(SaveFile file, Dictionary<string, object?> envelope)
    {
        try
        {
            file.Write(envelope);
        }
        catch (Exception exception)
        {
            log.Error($"Saving {file.Name}", exception);
        }
    }
}
