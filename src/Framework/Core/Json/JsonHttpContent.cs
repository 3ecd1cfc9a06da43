using System.Net.Http.Headers;
using System.Text;

namespace Sandrake.Serialization.Json;

/// <summary>An HTTP request body holding an object as JSON ("application/json").</summary>
public sealed class JsonHttpContent : ByteArrayContent
{
    public JsonHttpContent(object? jsonObject, Encoding? encoding = null)
        : base((encoding ?? Encoding.UTF8).GetBytes(Json.SerializeToString(jsonObject)))
    {
        Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = (encoding ?? Encoding.UTF8).WebName };
    }
}
