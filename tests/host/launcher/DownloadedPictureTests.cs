/*
 * Prepares pictures that refer to the test server by image, use, style sheet, font and filter, and
 * checks that no request is sent.
 */
namespace Varnholt.Tests;

/// <summary>A downloaded picture reaches nothing outside itself.</summary>
public class DownloadedPictureTests : NetworkTest
{
    [Theory]
    [InlineData("<image width='9' height='9' href='URL/a.png'/>")]
    [InlineData("<use href='URL/a.svg#a'/>")]
    [InlineData(
        "<style>@import url('URL/a.css'); @font-face { font-family: a; src: url('URL/a.ttf') }</style>"
            + "<text font-family='a'>a</text>"
    )]
    [InlineData("<filter id='f'><feImage href='URL/a.png'/></filter><rect width='9' height='9' filter='url(#f)'/>")]
    public void A_picture_cannot_make_the_game_wait_for_a_server(string element)
    {
        Server.Answer = _ => Reply.Text("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'/>");
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'>{element}</svg>";

        // The server's address is known only at run time, while attribute arguments must be
        // constants, so the rows carry `URL` and it is filled in here.
        new Sprite(svg.Replace("URL", Server.Url)).Prepare();

        Assert.Empty(Server.Requests);
    }
}
