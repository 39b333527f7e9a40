using System.Collections;
using System.Net.Http.Headers;
using System.Net.Mail;
using System.Text.Json;

namespace Brevane.Game.Sharing;

/// <summary>Adds an address to the mailing list. The service, the key and the list come from the settings file.</summary>
public sealed class MailChimpSubscriber : Component
{
    /// <summary>The service's address, in which "{region}" stands for the region that the key ends in.</summary>
    public const string EndpointSetting = "MailingListEndpoint";
    public const string ApiKeySetting = "MailingListApiKey";
    public const string ListIdSetting = "MailingListId";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly string _endpoint = Setting(EndpointSetting);
    private readonly string _apiKey = Setting(ApiKeySetting);
    private readonly string _listId = Setting(ListIdSetting);

    public event Action<string>? EventSignupSuccess;

    public event Action<string, ErrorType>? EventSignupFailed;

    /// <summary>Why a sign-up failed.</summary>
    public enum ErrorType { InvalidAPIKey, InvalidEmail, AlreadySubscribed, NetworkError }

    public static bool IsConfigured =>
        new[] { EndpointSetting, ApiKeySetting, ListIdSetting }.All(name => Setting(name).Length > 0);

    public void Subscribe(string email, string firstName = "", string lastName = "")
    {
        if (BuildUrl() is not { } url)
        {
            EventSignupFailed?.Invoke(email, ErrorType.InvalidAPIKey);
        }
        else if (!MailAddress.TryCreate(email, out var parsed))
        {
            EventSignupFailed?.Invoke(email, ErrorType.InvalidEmail);
        }
        else
        {
            var names = new { FNAME = firstName, LNAME = lastName };
            var body = JsonSerializer.Serialize(
                new { email_address = parsed.Address, status = "subscribed", merge_fields = names });
            StartRoutine(Announce(parsed.Address, MainThread.Track(Task.Run(() => PostAsync(url, body)))));
        }
    }

    /// <summary>Null when the key names no region, or would cross the network unencrypted.</summary>
    public Uri? BuildUrl()
    {
        if (_apiKey.Split('-') is not [_, .., { Length: > 0 } region])
        {
            return null;
        }

        var service = _endpoint.Replace("{region}", region, StringComparison.Ordinal).TrimEnd('/');
        return Uri.TryCreate($"{service}/3.0/lists/{Uri.EscapeDataString(_listId)}/members", UriKind.Absolute, out var url)
            && url is { Scheme: "https" } or { Scheme: "http", IsLoopback: true } ? url : null;
    }

    private static string Setting(string name) => Device.Current.Settings.Get(name)?.Trim() ?? "";

    private IEnumerator Announce(string email, Task<ErrorType?> request)
    {
        yield return request;
        if (request.Result is { } error)
        {
            EventSignupFailed?.Invoke(email, error);
        }
        else
        {
            EventSignupSuccess?.Invoke(email);
        }
    }

    private async Task<ErrorType?> PostAsync(Uri url, string body)
    {
        try
        {
            // Neither a redirect nor a proxy may carry the request off to somewhere that was not checked.
            using var http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !url.IsLoopback });
            http.Timeout = Timeout;
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("apikey", _apiKey);
            using var content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
            using var answer = await http.PostAsync(url, content);
            if (answer.IsSuccessStatusCode)
            {
                return null;
            }

            var reason = await answer.Content.ReadAsStringAsync();
            return reason.Contains("Member Exists", StringComparison.Ordinal)
                ? ErrorType.AlreadySubscribed : ErrorType.NetworkError;
        }
        catch (Exception failure)
            when (failure is HttpRequestException or OperationCanceledException or FormatException or InvalidOperationException)
        {
            // Not logged, as the complaint about a malformed header could quote the key.
            return ErrorType.NetworkError;
        }
    }
}
