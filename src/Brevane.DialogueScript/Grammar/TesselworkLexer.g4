lexer grammar TesselworkLexer;

// The constants of the modes Text and Action hide members of the runtime's base class.
@header {#pragma warning disable CS0108}

// A node's header.
BODY_ENTER       : '---' -> pushMode(Body);
HEADER_TITLE     : 'title:' -> pushMode(Title);
HEADER_TAGS      : 'tags:' -> pushMode(Tags);
HEADER_NAME      : ~[\n :]+;
HEADER_SEPARATOR : ':' -> pushMode(HeaderText);
STRING           : '"' .*? '"';
ID               : [a-zA-Z0-9_]+;
NEWLINE          : '\n'+;
UNKNOWN          : .;

mode Title;
TITLE_WS   : [\t ] -> skip;
TITLE_TEXT : ~[\t\n ]+ -> popMode;

mode Tags;
TAG_TEXT : ~'\n'+ -> popMode;

mode HeaderText;
HEADER_WS   : [\t ] -> skip;
HEADER_TEXT : ~'\n'+ -> popMode;

// The loader's preprocessor has marked the bodies of options: U+0007 opens one and U+000B closes it.
mode Body;
WS_IN_BODY      : [\t\n ]+ -> skip;
COMMENT         : '//' .*? '\n' -> skip;
BODY_CLOSE      : '===' -> popMode;
TEXT_STRING     : STRING;
SHORTCUT_ENTER  : '->' ' '? -> pushMode(Shortcuts);
INDENT          : '\u0007';
DEDENT          : '\u000B';
COMMAND_IF      : COMMAND_OPEN KEYWORD_IF -> pushMode(Command);
COMMAND_ELSE    : COMMAND_OPEN KEYWORD_ELSE '>>' | '<<else>>' | '<<ELSE>>';
COMMAND_ELSE_IF : COMMAND_OPEN KEYWORD_ELSE_IF -> pushMode(Command);
COMMAND_ENDIF   : COMMAND_OPEN ('endif' | 'ENDIF') '>>';
COMMAND_SET     : COMMAND_OPEN KEYWORD_SET -> pushMode(Command);
COMMAND_FUNC    : COMMAND_OPEN ID '(' -> pushMode(Command);
ACTION_CMD      : COMMAND_OPEN -> more, pushMode(Action);
COMMAND_OPEN    : '<<' ' '*;
OPTION_ENTER    : '[[' -> pushMode(Option);
HASHTAG         : '#' TEXT_CHARACTER*;
BODY_GOBBLE     : . -> more, pushMode(Text);

mode Text;
TEXT : TEXT_CHARACTER* -> popMode;
fragment TEXT_CHARACTER : ~[\u0007\n\u000B#];

// An option's caption may hold "<", but stops in front of "<<".
mode Shortcuts;
SHORTCUT_TEXT : PARTIAL ('<' {_input.La(1) != '<'}?)? -> popMode;
fragment PARTIAL : (CAPTION_CHARACTER | CHEVRON)+;
fragment CHEVRON : '<' CAPTION_CHARACTER;
fragment CAPTION_CHARACTER : ~[\u0007\n\u000B#<];

mode Command;
COMMAND_WS      : [\t\n ]+ -> skip;
COMMAND_CLOSE   : '>>' -> popMode;
COMMAND_STRING  : STRING;
KEYWORD_IF      : ('if' | 'IF') ' ';
KEYWORD_ELSE    : ('else' | 'ELSE') ' ';
KEYWORD_ELSE_IF : ('elseif' | 'ELSEIF') ' ';
KEYWORD_SET     : ('set' | 'SET') ' ';
KEYWORD_TRUE    : 'true' | 'TRUE';
KEYWORD_FALSE   : 'false' | 'FALSE';
KEYWORD_NULL    : 'null' | 'NULL';
KEYWORD_TO      : 'to' | 'TO' | '=';

OPERATOR_LOGICAL_LESS_THAN_EQUALS    : '<=' | 'lte' | 'LTE';
OPERATOR_LOGICAL_GREATER_THAN_EQUALS : '>=' | 'gte' | 'GTE';
OPERATOR_LOGICAL_EQUALS              : '==' | 'is' | 'IS' | 'eq' | 'EQ';
OPERATOR_LOGICAL_LESS                : '<' | 'lt' | 'LT';
OPERATOR_LOGICAL_GREATER             : '>' | 'gt' | 'GT';
OPERATOR_LOGICAL_NOT_EQUALS          : '!=' | 'neq' | 'NEQ';
OPERATOR_LOGICAL_AND                 : '&&' | 'and' | 'AND';
OPERATOR_LOGICAL_OR                  : '||' | 'or' | 'OR';
OPERATOR_LOGICAL_XOR                 : '^' | 'xor' | 'XOR';
OPERATOR_LOGICAL_NOT                 : '!' | 'not' | 'NOT';
OPERATOR_MATHS_ADDITION_EQUALS       : '+=';
OPERATOR_MATHS_SUBTRACTION_EQUALS    : '-=';
OPERATOR_MATHS_MULTIPLICATION_EQUALS : '*=';
OPERATOR_MATHS_MODULUS_EQUALS        : '%=';
OPERATOR_MATHS_DIVISION_EQUALS       : '/=';
OPERATOR_MATHS_ADDITION              : '+';
OPERATOR_MATHS_SUBTRACTION           : '-';
OPERATOR_MATHS_MULTIPLICATION        : '*';
OPERATOR_MATHS_DIVISION              : '/';
OPERATOR_MATHS_MODULUS               : '%';

LPAREN          : '(';
RPAREN          : ')';
COMMA           : ',';
VAR_ID          : '$' ID;
BODY_NUMBER     : '-'? DIGIT+ ('.' DIGIT+)?;
FUNC_ID         : ID;
COMMAND_UNKNOWN : .;
fragment DIGIT  : [0-9];

// A command for the game is one token, from "<<" to ">>".
mode Action;
ACTION : '>>' -> popMode;
IGNORE : . -> more;

mode Option;
OPTION_SEPARATOR : '|' -> pushMode(OptionLink);
OPTION_TEXT      : ~[\]|]+;
OPTION_CLOSE     : ']]' -> popMode;

mode OptionLink;
OPTION_LINK : ~']'+ -> popMode;
