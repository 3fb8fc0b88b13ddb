namespace Wendelmoor.Services;

/// <summary>The social network's profile pictures, fetched by path; the answer comes on a later frame, a picture or an error.</summary>
public interface IProfilePictures
{
    void Download(string path, Action<string> picture, Action<string> error);
}
