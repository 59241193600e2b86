using System.Diagnostics;

namespace Kerbline.Game.Events;

// Fetching and checking the opponent's run.
public sealed partial class PlayerRecord
{
    private const float DownloadTimeOut = 40;

    private Routine? initRecordTimeOutCor;

    /// <summary>The opponent's file has been read, and holds a run.</summary>
    public bool trackDataVerifyOk { get; private set; }

    /// <summary>The download of the opponent's file, while it runs.</summary>
    public HttpTransfer? downloadingProgress { get; private set; }

    /// <summary>Makes ready for an event race. Exactly one of the two actions runs, once.</summary>
    public void initOpponentData(Action success, Action failure)
    {
        EndDownload();
        ResetRecording();
        ResetReplay();
        trackDataVerifyOk = false;
        updateStartState(false);

        if (XGlobal.instance.opponentPlayer is not { } opponent)
            Fail(failure);
        else if (NeedsNoRun(opponent))
            success();
        else
            Download(opponent.trackFileUrl, success, failure);
    }

    /// <summary>Takes the run to replay from a plain text file in the data folder, without checking it.</summary>
    public void initRecordData(string fileName) => _opponentRun = new(TrackFile.Read(readData(fileName)) ?? []);

    /// <summary>Logs how well and how fast the plain recording "1_0" in the data folder packs.</summary>
    public void testCompressData()
    {
        string text = readData("1_0");
        var watch = Stopwatch.StartNew();
        int packed = TrackFile.Pack(text).Length;
        Log.Info($"Packed {text.Length} bytes into {packed} in {watch.ElapsedMilliseconds} ms");
    }

    private static string readData(string fileName)
    {
        string? path = DataFolder.Resolve(fileName);
        Log.Info("readData fileName: " + path);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>A rival that the computer drives stands in for such an opponent.</summary>
    private static bool NeedsNoRun(ParsePlayer opponent)
    {
        if (!XGlobal.eventCasino && XGlobal.instance.isDummyParsePlayer(opponent))
            return true;
        return opponent.trackFileUrl == ""
            && (XGlobal.eventCasino || opponent.uid == XGlobal.instance.myselfPlayer?.uid);
    }

    private static void Fail(Action failure)
    {
        Log.Info("load opponent player track file FAILED, initRecordDataFailed");
        failure();
    }

    private void Download(string address, Action success, Action failure)
    {
        initRecordTimeOutCor = After(DownloadTimeOut, () => End(null));
        downloadingProgress = Http.Download(address, TrackFile.MaxPackedBytes, Arrived);

        void Arrived(HttpTransfer download)
        {
            // One that has timed out, or belongs to an earlier race, is of no use any more.
            if (download == downloadingProgress)
                End(TrackFile.Unpack(download.Bytes));
        }

        void End(List<TrackSample>? run)
        {
            EndDownload();
            if (run is null)
            {
                Fail(failure);
                return;
            }
            (_opponentRun, trackDataVerifyOk) = (new(run), true);
            success();
        }
    }

    private void EndDownload()
    {
        Stop(initRecordTimeOutCor);
        downloadingProgress = null;
    }
}
