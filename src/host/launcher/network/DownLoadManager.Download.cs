public sealed partial class DownLoadManager
{
    /// <summary>One download, from its request to its one outcome.</summary>
    private sealed class Download(
        DownLoadManager manager,
        string url,
        DownloadFiles files,
        string? checksum,
        bool withResumption
    )
    {
        private const int FragmentSize = 65536;
        private const int PartialContent = 206;
        /// <summary>
        /// The server's answer to a Range that the file cannot satisfy. OnReport takes it as a
        /// reason to ask again for the whole file, but only while a Range was asked for.
        /// </summary>
        private const int RangeNotSatisfiable = 416;

        /// <summary>
        /// All zeros unless PreparePreDownLoad finds something to continue. Store moves preValue
        /// on, while preBeginValue keeps the length at which this run began.
        /// </summary>
        private PreDownLoadInfo mInfo = new();
        /// <summary>
        /// Set by Fail. OnReport then drops every later report, so nothing more is written or
        /// completed.
        /// </summary>
        private bool mHasFailed;

        public required Action<string, byte[]>? OnComplete { get; init; }
        public Action<string, string>? OnCompleteAsFile { get; init; }
        public required Action<string> OnFailure { get; init; }
        public required Action<long, long>? OnProgress { get; init; }
        public required int Longest { get; init; }

        /// <summary>
        /// Looks at preBeginValue, because preValue also rises above zero in a fresh download once
        /// Store has run.
        /// </summary>
        private bool IsResuming => mInfo.preBeginValue > 0;

        public HttpRequest? Start() => TryWithFiles(Prepare) ? Send() : null;

        private void Prepare()
        {
            // Both branches leave either a usable beginning or no files: PreparePreDownLoad
            // deletes what cannot be continued and gives zeros.
            if (withResumption)
                manager.PreparePreDownLoad(files.Data, files.DownloadedLength, files.TotalLength, checksum, out mInfo);
            else
                files.Delete();
        }

        private HttpRequest Send()
        {
            manager.downLoadLog?.LogDownloadStarted(url);
            var request = new HttpRequest(HttpVerb.Get, url, OnReport)
            {
                FragmentSize = FragmentSize,
                LongestAnswer = Longest,
                Progress = ReportProgress,
            };
            // Positions count from zero, so with 1000 bytes on disk "bytes=1000-" starts at the
            // first missing byte.
            if (IsResuming)
                request.SetHeader("Range", $"bytes={mInfo.preValue}-");
            request.Send();
            // Lets AbortDownLoad find the request until its first report removes it.
            manager.mDownLoading.TryAdd(url, request);
            return request;
        }

        private void ReportProgress(HttpRequest request, long received, long length)
        {
            // A partial answer counts only its own bytes. Continued at 1000 of 5000, 200 received
            // bytes are reported as 1200 of 5000. An answer with the whole file needs no such
            // offset.
            if (IsResuming && request.Response?.StatusCode == PartialContent)
                OnProgress?.Invoke(mInfo.preBeginValue + received, mInfo.tottleValue);
            else
                OnProgress?.Invoke(received, length);
        }

        private void OnReport(HttpRequest request, HttpResponse? response)
        {
            if (mHasFailed)
                return;

            manager.mDownLoading.Remove(url);
            // Must come before the general failure test. StartOver clears IsResuming, so a second
            // 416 ends in Fail and cannot loop.
            if (IsResuming && response?.StatusCode == RangeNotSatisfiable)
                AskForWholeFile();
            else if (response is not { IsSuccess: true })
                Fail();
            else if (!TryWithFiles(() => Store(response)))
                request.Abort();
            else if (response.IsComplete)
                Complete();
        }

        private void AskForWholeFile()
        {
            if (TryWithFiles(StartOver))
                Send();
        }

        private void StartOver()
        {
            // With the files gone and mInfo at zero, the next Send sets no Range and the next
            // write starts at position 0.
            files.Delete();
            mInfo.Clear();
        }

        private void Store(HttpResponse response)
        {
            // A server that knows no ranges sends the whole file again.
            if (IsResuming && response.StatusCode != PartialContent)
                StartOver();

            // Write cuts the file at preValue before it appends, so bytes beyond the recorded
            // progress are replaced. The new length is where the next fragments go.
            mInfo.preValue = files.Write(mInfo.preValue, response.Fragments);
            if (!withResumption)
                return;

            // Written once per fresh start. A continued download keeps the recorded total, since a
            // partial answer's length covers only the rest: 4000 when 1000 of 5000 were there.
            if (!File.Exists(files.TotalLength))
            {
                File.WriteAllText(files.TotalLength, $"{checksum}\n{response.ContentLength}");
                mInfo.tottleValue = int.CreateSaturating(response.ContentLength ?? 0);
            }
            // Comes after the data, so that an interruption in between leaves a count that is too
            // low, which ReadProgress accepts, and not one beyond the file's end.
            File.WriteAllText(files.DownloadedLength, $"{mInfo.preValue}");
        }

        private void Complete()
        {
            if (OnCompleteAsFile is not null)
            {
                HandOverFile(OnCompleteAsFile);
                return;
            }

            byte[] bytes = [];
            // The files go before the bytes are handed over, so a later run finds nothing to
            // continue.
            if (!TryWithFiles(() => bytes = File.ReadAllBytes(files.Data)) || !TryWithFiles(files.Delete))
                return;

            if (bytes.Length == 0)
            {
                Fail();
            }
            else if (OnComplete is not null)
            {
                manager.downLoadLog?.LogDownloadComplete(url);
                OnComplete(url, bytes);
            }
        }

        /// <summary>Hands over the finished file, which is no longer one to be continued.</summary>
        private void HandOverFile(Action<string, string> onComplete)
        {
            long length = 0;
            // Only the progress files go. Without them ReadProgress gives null, even if the data
            // file is still there.
            if (!TryWithFiles(() => length = new FileInfo(files.Data).Length) || !TryWithFiles(files.DeleteProgress))
                return;

            if (length == 0)
            {
                TryWithFiles(files.Delete);
                Fail();
                return;
            }
            manager.downLoadLog?.LogDownloadComplete(url);
            onComplete(url, files.Data);
        }

        /// <summary>Runs a step that works on the files. When they fail it, the download has failed.</summary>
        private bool TryWithFiles(Action step)
        {
            // Fail has already run when this gives false, so a caller such as Complete simply
            // returns.
            if (FileUtils.Try(step))
                return true;
            Fail();
            return false;
        }

        private void Fail()
        {
            // Set before the callback, so that a report arriving during it is already ignored.
            mHasFailed = true;
            manager.ReportFailure(url, OnFailure);
        }
    }
}
