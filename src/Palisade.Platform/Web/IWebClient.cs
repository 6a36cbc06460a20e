namespace Palisade.Platform;

/// <summary>Web requests. Each gives the text of a reply with status 200, and fails on anything else.</summary>
public interface IWebClient
{
    bool IsNetworkReachable { get; }

    /// <param name="body">Fields that are already form-encoded.</param>
    Task<string> PostForm(string address, string body, CancellationToken cancel);

    Task<string> Get(string address, CancellationToken cancel);
}
