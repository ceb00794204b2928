using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The message box as every screen opens it: the box and its three answer buttons, each carrying the
/// message tag, so the buttons that give way to a box find it and the first answer closes them all.
/// A screen's builder hands <see cref="Box"/> to the scripts that open one (their <c>message</c>).
/// </summary>
public static class MessageBoxKit
{
    /// <summary>The text at the box's reference height of 1000 pixels: a few short lines in the middle of the screen.</summary>
    static readonly GuiStyle TextFace = new()
    {
        FontSize = 38, Alignment = TextAnchor.MiddleCenter, TextColor = Color.White, Bold = true, WordWrap = true,
    };

    /// <summary>OK is one picture for both languages; YES and NO have a word of each.</summary>
    public static readonly Template Ok = Answer<button_ok_s>(Names.message_ok, "button_ok", worded: false);
    public static readonly Template Yes = Answer<button_yes_s>(Names.message_yes, "button_yes", worded: true);
    public static readonly Template No = Answer<button_no_s>(Names.message_no, "button_no", worded: true);

    public static readonly Template Box = new(Names.message_box, root =>
    {
        root.Tag = Tags.Message;
        root.AddComponent(new message_s
        {
            back = Pictures.Get("message_box_back"), font = TextFace, message_ok = Ok, message_yes = Yes, message_no = No,
        });
    });

    static Template Answer<T>(string name, string picture, bool worded) where T : MessageAnswerButton, new() =>
        new(name, root =>
        {
            root.Tag = Tags.Message;
            root.AddComponent(new T
            {
                button_image = Pictures.Get(worded ? Pictures.InLanguage(picture, "eng") : picture),
                button_image_rus = worded ? Pictures.Get(picture, "rus") : null,
            });
        });
}
