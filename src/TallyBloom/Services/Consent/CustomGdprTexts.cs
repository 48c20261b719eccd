/*
 * Keeps the do-not-sell screen's wording in ten languages and English, cut into pieces so that two
 * links can be set inside one sentence. For picks the set; CustomGdpr shows the header, button and
 * switch texts as they stand and asks Description for the sentence. Description joins lead-in,
 * terms link, middle, privacy link and ending in that fixed order and adds no spaces or
 * punctuation, so the pieces must carry their own. Link stores the address as the link's id, which
 * is what CustomGdprTermsAndPrivacyTMP opens on a tap.
 */
using System.Globalization;

namespace TallyBloom.Services.Consent;

/// <summary>The legal wording of the do-not-sell screen. It follows the device's language, not the game's.</summary>
internal sealed record CustomGdprTexts(
    string Header, string Accept, string DoNotSell, string LeadIn, string Terms, string Between, string Privacy, string Ending)
{
    /// <summary>
    /// Only the two-letter language counts: pt-BR and pt-PT share one set, and a language without
    /// an arm, such as Japanese, gets English. The arguments are positional and all strings, so the
    /// compiler will not notice two that are swapped; keep the order of the record's parameters. A
    /// lead-in ends with a space and the middle piece has one on both sides. Where the sentence
    /// runs on after the privacy link, as in Czech, German and Vietnamese, the ending starts with a
    /// space; elsewhere it is empty, and in French, for example, the full stop sits inside the
    /// link's text.
    /// </summary>
    public static CustomGdprTexts For(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "cs" => new(
            "Zdravíme!", "PŘIJMOUT A POKRAČOVAT", "Neprodávat/sdílet/cílit na mé osobní údaje",
            "Kliknutím na tlačítko „Přijmout a pokračovat“ souhlasíte s tím, že jste si přečetli naše ",
            "Podmínky používání", " a ", "Osobní údaje", " a souhlasíte s nimi."),
        "fr" => new(
            "Bienvenue !", "ACCEPTER ET CONTINUER", "Ne pas vendre/partager/cibler mes informations personnelles",
            "En touchant Accepter et continuer, vous confirmez que vous avez lu et que vous acceptez nos ",
            "conditions d’utilisation", " et notre ", "politique de confidentialité.", ""),
        "de" => new(
            "Herzlich willkommen!", "AKZEPTIEREN UND FORTFAHREN",
            "Meine persönlichen Informationen nicht verkaufen/teilen/zielen",
            "Indem du auf „Akzeptieren und fortfahren“ tippst, bestätigst du, dass du unsere ",
            "Nutzungsbedingungen", " und ", "Datenschutzerklärung", " akzeptierst."),
        "id" => new(
            "Selamat datang!", "TERIMA DAN LANJUTKAN", "Jangan menjual/membagikan/menarget informasi pribadi saya",
            "Dengan menekan tombol Terima dan Lanjutkan, Anda mengonfirmasi bahwa Anda telah meninjau dan menerima ",
            "Syarat Penggunaan", " dan ", "Kebijakan Privasi.", ""),
        "it" => new(
            "Ti diamo il benvenuto!", "ACCETTA E CONTINUA", "Non vendere/condividere/mirare le mie informazioni personali",
            "Toccando Accetta e Continua, confermi di aver letto e accettato le nostre ",
            "Condizioni di Utilizzo", " e ", "Normativa sulla Privacy.", ""),
        "pl" => new(
            "Witaj!", "ZAAKCEPTUJ I KONTYNUUJ", "Nie sprzedawać/dzielić się/docierać do moich danych osobowych",
            "Naciskając przycisk Zaakceptuj i kontynuuj, potwierdzasz, że znasz i wyrażasz zgodę na nasze ",
            "Warunki użytkowania", " oraz ", "Politykę prywatności.", ""),
        "pt" => new(
            "Bem-vindo!", "ACEITAR E CONTINUAR", "Não vender/compartilhar/direcionar minhas informações pessoais",
            "Ao clicar em Aceitar e Continuar, você confirma que leu e aceitou nossos ",
            "Termos de Uso", " e ", "Política de Privacidade.", ""),
        "ru" => new(
            "Добро пожаловать!", "ПРИНЯТЬ И ПРОДОЛЖИТЬ", "Не продавать/разглашать/нацеливать мои личные данные",
            "Нажав принять и продолжить, вы подтверждаете что ознакомились и согласились с нашими ",
            "Условиями использования", " и ", "Политикой конфиденциальности.", ""),
        "es" => new(
            "¡Te damos la bienvenida!", "ACEPTAR Y CONTINUAR", "No vender/compartir/dirigir mi información personal",
            "Al tocar Aceptar y continuar, confirmas que leíste y aceptaste nuestros ",
            "Términos de uso", " y nuestra ", "Política de privacidad.", ""),
        "vi" => new(
            "Xin chào!", "CHẤP NHẬN VÀ TIẾP TỤC", "Không bán/chia sẻ/nhắm mục tiêu thông tin cá nhân của tôi",
            "Bằng cách nhấn vào Chấp nhận và Tiếp tục, bạn xác nhận rằng mình đã xem và chấp nhận ",
            "Điều khoản Sử dụng", " và ", "Chính sách Bảo mật", " của chúng tôi."),
        _ => new(
            "Welcome!", "ACCEPT AND CONTINUE", "Do not sell/share/target my personal information",
            "By tapping Accept and Continue, you are confirming that you reviewed and accepted our ",
            "Terms of Use", " and ", "Privacy Policy", ""),
    };

    /// <summary>The sentence with its two links, as rich text.</summary>
    public string Description(string termsUrl, string privacyUrl) =>
        LeadIn + Link(termsUrl, Terms) + Between + Link(privacyUrl, Privacy) + Ending;

    // Blue and underlined, as the game's other ways elsewhere: red would read as a warning.
    private static string Link(string address, string text) => $"<link=\"{address}\"><u><color=#1F62B0>{text}</color></u></link>";
}
